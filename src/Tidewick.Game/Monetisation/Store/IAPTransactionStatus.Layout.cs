/*
 * Lays out the transaction note on a canvas of its own, hidden at first, with a spinner and a
 * warning picture above a heading and a detail text.
 */
namespace Tidewick.Game.Monetisation;

public sealed partial class IAPTransactionStatus
{
    private readonly Image spinner = Kit.Picture("Ui/spinner", 110);
    private readonly Image warning = Kit.Picture("Ui/warning", 110);

    public Label transactionStatus { get; } = Kit.Label(Texts.Heading with { Size = 52 });

    public Label buyStatus { get; } = Kit.Label().Wrapped().Do(label => label.ReadsTags = true);

    public Canvas panel { get; } = new(UiOrder.Advert);

    protected override IElement Build() =>
        panel.Hidden().Holding(
            Kit.Shade(),
            Kit.Panel(Surfaces.Note,
                Kit.Column(12, spinner.With(new CircleLoading()), warning, transactionStatus, buyStatus.Width(560))).Padded(40, 40));

    /// <summary>
    /// Exactly one picture is switched on: the spinner while waiting, the warning otherwise. The
    /// canvas itself is not shown or hidden here.
    /// </summary>
    private void Say(string status, string detail, bool isWaiting)
    {
        (transactionStatus.Text, buyStatus.Text) = (status, detail);
        spinner.SetActive(isWaiting);
        warning.SetActive(!isWaiting);
    }
}
