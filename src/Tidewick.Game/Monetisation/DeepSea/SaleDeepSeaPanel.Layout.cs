/*
 * Lays out the chain's window, a banner with the countdown above the row of steps. The row starts
 * empty and is filled by Initialize; its steps group lets ShowTimeOut disable and grey the cards
 * together.
 */
namespace Tidewick.Game.Monetisation;

public sealed partial class SaleDeepSeaPanel
{
    /// <summary>
    /// Five cards of 266 and four gaps of 50 make 1530, so this goes with StepsInView.
    /// </summary>
    private const float Width = 1530;

    private readonly OpacityGroup steps = new();
    private readonly LinearLayout content = Kit.Row(DeepSeaElement.Gap);

    public Countdown countdownText { get; } = new(Texts.Body) { Format = Utils.FormatTimeDay };

    protected override IElement Build() =>
        Window("offer_deep_sea", onClose: Close, content: Kit.Column(24,
            Kit.Picture("Offers/deep_sea").Size(Width, 260).Holding(
                Kit.Column(10,
                    Kit.Text("offer_deep_sea_des", Palette.Ribbon.Text(38)).Wrapped().Size(680, 120),
                    Kit.Tag(Palette.Paper, Kit.Picture("Ui/clock", 44), countdownText).MinSize(300, 60)).At(40, 0)),
            content.With(steps).Size(Width, 420)));
}
