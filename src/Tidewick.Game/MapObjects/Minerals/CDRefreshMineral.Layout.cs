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

    private WorldCanvas BuildPanel() =>
        mineral.Figure.Wear(
            Kit.Bubble(Kit.Row(12,
                textCountDown = Kit.Label(Texts.Heading).MinSize(150, 0),
                buttonUseGem = Kit.GemButton(OnClickUseGem))).Clickable(OnClick).Scaled(0.6f));
}
