/*
 * Shows the seed tray over a farm and runs the drag that follows. Show opens it with the tray
 * visible; OnDragPlantElement hides tray and background and puts the seed's picture under the
 * pointer. OnUpdate then moves that picture until the pointer is released, which deactivates the
 * whole popup. The picture's visibility is itself the dragging state, and OnDisable empties
 * CurrentPlantId so that the next opening can accept a drag.
 */
namespace Tidewick.Game.Production;

/// <summary>The tray of seeds. A seed dragged out of it is planted by every empty plot it passes over.</summary>
public sealed partial class PlantingUI : BasePopup<PlantingUI>
{
    public const int DragHint = 9;

    private const float FocusSeconds = 1;
    private const float PopSeconds = 0.25f;
    private const float HintDelay = 0.5f;

    private PassiveTutorialObject? passiveTutObject;

    /// <summary>The crop being dragged, or empty.</summary>
    public string CurrentPlantId { get; private set; } = "";

    public bool IsPlanting => plantImage.Node.IsShown;

    public void Show(Farm farm)
    {
        Open();
        CameraController.Instance.MoveTo(farm.Node, Vector2.UnitY, FocusSeconds);
        SetDragging(false);
        popupSeed.Scaled(0).TweenScale(1, PopSeconds).SetEase(Ease.OutBack);
        this.DelayInvoke(ShowHint, HintDelay, selfRoutine: true);
    }

    public void OnDragPlantElement(string id, Sprite? icon)
    {
        // A second seed is ignored while one is held, and so is a drag that arrives once the popup
        // has closed.
        if (CurrentPlantId != "" || !IsOpen) return;
        (CurrentPlantId, plantImage.Sprite) = (id, icon);
        SetDragging(true);
        FollowFinger();
    }

    public void OnClickPlantElement(string id, Node button)
    {
        // A button 200 units right of the tray clamps to 1 and gives a pivot X of -0.5; one 200
        // units left gives 1.5.
        var side = Math.Clamp(button.Position.X - popupSeed.Position.X, -1, 1);
        popupDetail.Show(id);
        popupDetail.Pivot(new Vector2(0.5f - side, 0.5f)).Node.Position = button.Position;
    }

    public void OnClickClose()
    {
        // During a drag the tray is inactive, so there is nothing to animate and the popup goes at
        // once.
        if (popupSeed.IsActive) RunTweenClosePopup();
        else this.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (!IsPlanting) return;
        if (Input.Held) FollowFinger();
        else this.SetActive(false);
    }

    protected override void OnDisable() => CurrentPlantId = "";

    private void FollowFinger() => plantImage.Node.Position = CameraController.Instance.ScreenToOverlay(Input.PointerPosition);

    private void SetDragging(bool isDragging)
    {
        plantImage.SetActive(isDragging);
        popupSeed.SetActive(!isDragging);
        background.SetActive(!isDragging);
        popupDetail.SetActive(false);
    }

    // Only a packet that can be planted is shown dragged; while none can, there is no hand.
    private void ShowHint()
    {
        if (passiveTutObject.IsAlive() || Seeds.FirstOrDefault(static seed => seed.IsUnlocked) is not { } seed) return;
        // Adding the first seed's place, seen from this seed, makes the path count from the first
        // seed whichever one carries the hint.
        passiveTutObject = PassiveTutorialObject.ShowOn(DragHint, seed, WayToThePlot + seed.Node.ToLocal(Seeds[0].Node.Position));
    }
}
