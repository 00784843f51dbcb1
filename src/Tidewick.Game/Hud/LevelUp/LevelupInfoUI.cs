/*
 * Shows the player's level, the experience gathered towards the next one and the rewards that one
 * will bring. Show reads it all afresh from the player's data and the level config, and grants
 * nothing.
 */
namespace Tidewick.Game.Hud;

/// <summary>The level card: how far the player has come, and what the next level brings.</summary>
public sealed class LevelupInfoUI : BasePopup<LevelupInfoUI>
{
    private readonly Label textLevel = Kit.Label(Palette.Blue.Text(76));
    private readonly Meter sliderExp = Kit.Meter(Palette.Blue, 60);
    private readonly RewardList rewardElements = new(150, Texts.Small);

    public void Show()
    {
        var level = DataWrapperInfo.Level;
        Open();
        textLevel.Text = $"{level}";
        sliderExp.Show(DataWrapperInfo.Exp, ConfigWrapperLevel.GetLevelData(level)?.expNeed ?? 0);
        // At level 7 this lists the rewards of level 8; when no further level is configured, the
        // list is empty.
        rewardElements.Show(ConfigWrapperLevel.GetLevelData(level + 1)?.rewards ?? []);
    }

    public void OnClickClose() => RunTweenClosePopup();

    protected override IElement Build() =>
        Window("level_card_title", Kit.Column(18,
            Kit.Panel(Surfaces.Sky, Kit.Row(16,
                Kit.Picture("Ui/level_medal").Width(290).Holding(textLevel.Width(110).At(0, -4)),
                Kit.Column(14, Kit.Text("level_card_advice").Wrapped().Width(480), sliderExp.Width(480)))).Padded(28, 14),
            Kit.Text("level_card_next", Texts.Heading),
            rewardElements), OnClickClose);
}
