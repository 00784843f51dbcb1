namespace Tidewick.Game.MapObjects;

public sealed partial class CDRefreshMineral
{
    private WorldCanvas? countDownPanel;

    public Label textCountDown { get; private set; } = null!;

    public KitButton buttonUseGem { get; private set; } = null!;

    // Most of these wait in closed zones, so the panel is made only when it is first seen.
    private void ShowPanel(bool isShown)
    {
        if (isShown) countDownPanel ??= BuildPanel();
        countDownPanel?.SetActive(isShown);
        if (!isShown) return;
        textCountDown.Text = CountdownBubble.CompactTime(Remaining);
        buttonUseGem.ShowSkipPrice(Remaining);
    }

    // Led by what the wait ends in, so that the countdown says what it is for wherever it is held. It shows only once its mineral
    // stands clear of the fog, but it is wider than a sprout, and is read over the puffs of the clouds beyond.
    private WorldCanvas BuildPanel() =>
        mineral.Figure.Wear(
            Kit.Bubble(Kit.Row(12,
                mineral.Data.spawn == "" ? null : Kit.Icon(100, mineral.Data.spawn),
                textCountDown = Kit.Label(Texts.Heading).MinSize(150, 0),
                buttonUseGem = Kit.GemButton(OnClickUseGem))).Clickable(OnClick).Scaled(0.6f),
            overTheFog: true, restsOn: () => seenTop);
}
