/*
 * Draws the tab for one sale page and watches over its time. The hub calls Refresh when it opens
 * and when sales change, which shows or hides the tab and restarts its countdown, and ShowSelected
 * when the choice moves. A click goes to the hub through onClick, so the tab does not switch pages
 * itself.
 */
namespace Tidewick.Game.Monetisation;

/// <summary>The tab of one sale. It shows only while the sale runs, and ends it when the time runs out.</summary>
public sealed class SaleIconGroup(BaseSalePopup page, Action onClick) : Component
{
    private const float RestingOpacity = 0.5f;

    private static readonly Color RestingIcon = new(0.6f, 0.6f, 0.6f);

    private readonly Shape bg = new(Surfaces.ChosenCard);
    private readonly Image icon = Kit.Picture(page.TabIcon, 84);
    private readonly Label textNamePack = Kit.Label(Texts.Small);

    public Label textSale { get; } = Kit.Label(Palette.Red.Text(27));

    public Countdown textCountDown { get; } = new(Texts.Small) { Format = Utils.FormatTimeDay };

    public void Refresh()
    {
        this.SetActive(page.IsActive);
        // Comes before the early return, so the countdown of a sale that has already ended cannot
        // call EndSale later.
        textCountDown.Stop();
        if (!page.IsActive) return;

        textNamePack.Follow(() => page.Title);
        textSale.Text = $"{page.ActivePack?.sale}%";
        // An endless sale has no time to show, and its tab is not ended from here.
        var hasEnd = page.GetTimeLeftInSecond != BaseSalePopup.Endless;
        textCountDown.SetActive(hasEnd);
        if (hasEnd) textCountDown.Run(() => page.GetTimeLeftInSecond, EndSale);
    }

    /// <summary>
    /// Changes looks and nothing else: a resting tab has its background at half opacity and its
    /// icon darkened to 60 percent.
    /// </summary>
    public void ShowSelected(bool isSelected)
    {
        bg.Alpha = isSelected ? 1 : RestingOpacity;
        icon.Tint = isSelected ? Color.White : RestingIcon;
        textNamePack.Style = isSelected ? Texts.Small : Texts.SmallOutlined;
        textCountDown.Style = isSelected ? Texts.Small with { Color = Palette.Lacking } : Texts.SmallOutlined;
        textSale.Color = isSelected ? Color.White : Palette.Paper.Dark;
    }

    protected override IElement Build() =>
        bg.Holding(
            Kit.Row(4, icon, Kit.Column(0, textNamePack.Size(218, 40), textCountDown.Size(218, 38))),
            Kit.Tag(Palette.Red, textSale).Padded(12, 0).Straddle(Anchor.BottomLeft, 54, 2)).Size(308, 118).Clickable(onClick);

    private void EndSale()
    {
        // Hides the sale itself; the tab then goes at once, without waiting for the next Refresh.
        page.Hide();
        this.SetActive(false);
    }
}
