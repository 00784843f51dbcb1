/*
 * Keeps at most one farewell popup open. Closing it first sends an open board home, which settles
 * what is pending, then removes the popup and may unload the board's scene.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>Says that the dice event is over, above the island or the board, and puts the board away.</summary>
public sealed class LiveopsDiceEndUI : Popup
{
    private static readonly PerLaunch<LiveopsDiceEndUI?> Own = new();

    public static LiveopsDiceEndUI? instance => Own.Value.OrNull();

    public EventEndView popupComplete { get; private set; } = null!;

    /// <summary>
    /// A popup that is still open is kept, so repeated calls do not stack.
    /// </summary>
    public static void Show() => Own.Value = instance ?? Stage.Active.Add(new LiveopsDiceEndUI());

    public override void OnCloseComplete()
    {
        LiveopsDiceMainUI.InstanceOrNull?.OnClickHome();
        Node.Destroy();
        // If a new run has data by now, its board still needs the scene, so it stays loaded.
        if (LiveopsDiceController.Instance.Data is null) DiceScene.Unload();
    }

    protected override void OnCreate() => popupComplete.Show("liveops_end_title", "liveops_dice_end_des");

    protected override IElement Build()
    {
        Node.With(new Canvas(UiOrder.OverPopups)).With(pCanvasGroup);
        popupComplete = new EventEndView(Kit.Picture("Dice/farewell"), RunTweenClosePopup);
        return Modal(popupComplete);
    }
}
