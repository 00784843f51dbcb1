namespace Tidewick.Game.LiveEvents;

/// <summary>Says that the dice event is over, above the island or the board, and puts the board away.</summary>
public sealed class LiveopsDiceEndUI : Popup
{
    private static readonly PerLaunch<LiveopsDiceEndUI?> Own = new();

    public static LiveopsDiceEndUI? instance => Own.Value.OrNull();

    public KitButton Button { get; private set; } = null!;

    public static void Show() => Own.Value = instance ?? Stage.Active.Add(new LiveopsDiceEndUI());

    public override void OnCloseComplete()
    {
        LiveopsDiceMainUI.InstanceOrNull?.OnClickHome();
        Node.Destroy();
        if (LiveopsDiceController.Instance.Data is null) DiceScene.Unload();
    }

    protected override IElement Build()
    {
        Node.With(new Canvas(UiOrder.OverPopups)).With(pCanvasGroup);
        return Window("liveops_end_title", Kit.Column(26,
            Kit.Picture("Dice/farewell"),
            Kit.Text("liveops_dice_end_des").Wrapped().Width(760),
            Button = Kit.Button("liveops_continue", RunTweenClosePopup).MinSize(300, 92)));
    }
}
