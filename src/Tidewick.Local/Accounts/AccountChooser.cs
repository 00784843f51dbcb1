/*
 * Shows a modal window with the local accounts and hands one SignInResult to the callback. Its
 * buttons all end in Answer: a row gives an account, the red button an error, and cancelling a
 * result with neither.
 */
using Tidewick.Engine;
using Tidewick.Game;
using Tidewick.Game.Platform;

namespace Tidewick.Local;

/// <summary>Stands where a provider's own sign-in page would: pick an account, cancel, or see what a failure looks like.</summary>
public sealed class AccountChooser(Action<SignInResult<LocalAccount>> onAnswer) : Component
{
    private const float RowWidth = 860;

    protected override IElement Build()
    {
        // One step above the advert layer, so the chooser sorts in front of an advert that is
        // still open.
        Node.Add(new Canvas(UiOrder.Advert + 1));
        return Kit.Stack(Kit.Shade(), Kit.Window("account_title", Cancel, Kit.Column(22,
            Kit.Text("account_note").Wrapped().Width(RowWidth),
            Kit.Column(14, LocalAccount.All.Select(Row)),
            Kit.Row(24,
                Kit.Button("account_fail", () => Answer(new(Error: "The provider refused the sign-in.")), Palette.Red),
                Kit.Button("cancel", Cancel, Palette.Ribbon).MinSize(260, 86))))).Fill();
    }

    private Button Row(LocalAccount account) =>
        Kit.Panel(Surfaces.Card, Kit.Row(24,
                Kit.Picture(account.Picture, 110),
                Kit.Column(0, Kit.Label(Texts.Heading, account.Name), Kit.Label(Texts.Hint, account.Email)).Aligned(Anchor.Left).Flex(),
                Kit.Picture("Ui/login", 64)).Fill())
            .Padded(24, 14).Width(RowWidth).Clickable(() => Answer(new(account)));

    private void Cancel() => Answer(new());

    private void Answer(SignInResult<LocalAccount> result)
    {
        // The window is destroyed first and the callback posted, so the caller's code runs outside
        // the click handler of a button that is going away.
        Node.Destroy();
        Launch.Post(() => onAnswer(result));
    }
}
