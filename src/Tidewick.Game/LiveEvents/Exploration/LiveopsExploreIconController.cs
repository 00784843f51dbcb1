namespace Tidewick.Game.LiveEvents;

/// <summary>The exploration event on the HUD, with the number of the next chest.</summary>
public sealed class LiveopsExploreIconController()
    : LadderIcon<LiveopsExploreIconController, LiveopsExploreUI>(LiveopsExploreController.Instance)
{
    public Label textMilestone { get; } = Kit.Label(Texts.Body);

    protected override string Picture => "Ui/Events/explore";

    protected override Swatch Colour => Palette.Blue;

    protected override IElement Build() => base.Build().Do(_ => Badge.SealWith(textMilestone));

    protected override void ShowNext(Ladder ladder) => textMilestone.Text = $"{ladder.Reached + 1}";
}
