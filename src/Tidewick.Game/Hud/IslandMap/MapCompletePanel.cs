/*
 * Shows the finished island's picture, the time it took and its rewards, and pays those rewards
 * when the button is clicked. Show records the debt in claim, OnClickClaim settles it and starts
 * the closing, and OnCloseComplete opens the dialog whose id Show has stored.
 */
namespace Tidewick.Game.Hud;

/// <summary>Congratulates the player on finishing an island, grants its rewards, and leads into its closing dialog.</summary>
public sealed class MapCompletePanel : BasePopup<MapCompletePanel>
{
    private readonly RewardClaim claim = new();
    private readonly RewardList rewardGroups = new(150);
    private readonly Image picture = new Image().Height(300);
    private string dialogId = "";
    private string logName = "";

    public Label textTimeComplete { get; } = Kit.Label(Texts.Heading).Wrapped();

    public KitButton buttonClaim { get; private set; } = null!;

    public void Show()
    {
        var island = DataWrapperInfo.CurrentMap.id;
        var config = ConfigWrapperMap.GetMapDataById(island) ?? new MapData();
        var spent = TimeSpan.FromSeconds(TimeManager.UnixTimeNow - DataWrapperMap.GetMapInitTimeStamp(island));
        Open();
        (dialogId, logName) = (config.dialogId, $"finish_map_{island}");
        picture.Sprite = Assets.Sprite($"Chart/island_{island}");
        textTimeComplete.Follow(() =>
            GameUtils.GetTranslateText("complete_island", GameUtils.GetTranslateText($"name_island_{island}"), Describe(spent)));
        rewardGroups.Show(config.rewards);
        // A claim that is still owed from an earlier Show is left as it is, so showing the panel
        // again does not add a second debt.
        if (!claim.IsOwed) claim.Owe(config.rewards, rewardGroups.Cells, logName);
        AudioManager.Play("sfx/win");
        Fx.PlayOver("confetti", popup!);
    }

    public void OnClickClaim()
    {
        // A click that arrives while the popup is not open neither pays nor logs.
        if (!IsOpen) return;

        claim.Pay();
        Launch.Service<IAnalytics>().LogEvent(logName, ("level_name", $"{DataWrapperInfo.Level}"));
        RunTweenClosePopup();
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Log.Guard(() => DialogController.InstanceOrNull?.Show(dialogId));
    }

    protected override IElement Build()
    {
        Node.Add(claim);
        return Modal(Kit.Window("complete_island_title", onClose: null, Kit.Column(24,
            Kit.Panel(Surfaces.Sky, Kit.Rays(320), picture).Size(820, 330),
            textTimeComplete.Width(800),
            rewardGroups,
            buttonClaim = Kit.Button("rewards_claim", OnClickClaim, Palette.Gold).MinSize(340, 100))).At(0, -16));
    }

    /// <summary>
    /// Whole hours, and at least one: 26 hours read "1d 2h", 24 hours "1d 0h" and 20 minutes "1h".
    /// </summary>
    private static string Describe(TimeSpan spent) => spent.Days > 0 ? $"{spent.Days}d {spent.Hours}h" : $"{Math.Max(spent.Hours, 1)}h";
}
