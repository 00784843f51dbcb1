/*
 * Switches between a resting cutter in its bubble and a loose one under the finger. Show starts in
 * the first state, and leaving the bubble with the finger down leads to the second. OnUpdate then
 * moves the cutter each frame and ends the popup when the finger lifts.
 */
namespace Tidewick.Game.Production;

/// <summary>Offers the cutter. Dragged out of its bubble, it harvests every ripe plot it passes over.</summary>
public sealed partial class HarvestCropUI : BasePopup<HarvestCropUI>
{
    private const float PopSeconds = 0.25f;

    /// <summary>
    /// Keeps a release in the frame of opening from counting as a tap on the cutter and bringing up
    /// the guide.
    /// </summary>
    private int shownOnFrame;

    public bool IsHarvesting => propCutter.Node.IsShown;

    private bool IsFingerOnCutter => Pointer.TopAt(Input.PointerPosition)?.IsWithin(popupCutter) == true;

    public void Show()
    {
        Open();
        shownOnFrame = Time.Frame;
        SetCutting(false);
        Tween.Kill(popupCutter);
        popupCutter.Scaled(0).TweenScale(1, PopSeconds).SetEase(Ease.OutBack);
    }

    public void OnPointerExitCutter()
    {
        if (Input.Held && IsOpen) SetCutting(true);
    }

    public void OnClickClose() => RunTweenClosePopup();

    protected override void OnUpdate()
    {
        // Tested first, because the lift that ends a harvest is also a release.
        if (IsHarvesting && !Input.Held) this.SetActive(false);
        else if (Input.Released) ShowGuide(Time.Frame != shownOnFrame && IsFingerOnCutter);
        else if (Input.Pressed && !IsFingerOnCutter) OnClickClose();
        if (IsHarvesting) propCutter.Node.Position = CameraController.Instance.ScreenToOverlay(Input.PointerPosition);
    }

    private void SetCutting(bool isCutting)
    {
        popupCutter.SetActive(!isCutting);
        propCutter.SetActive(isCutting);
        ShowGuide(false);
    }

    private void ShowGuide(bool isShown)
    {
        guidePanel.SetActive(isShown);
        select.SetActive(isShown);
    }
}
