/*
 * Builds the title screen, left bare when the return home is automatic, and otherwise with a
 * prompt whose retry button calls OnClick.
 */
namespace Tidewick.Game.Framework;

public sealed partial class ResetScene
{
    protected override IElement Build() => TitleArt.Screen().Holding(autoLoad ? null : Apology());

    private Prompt Apology() =>
        new Prompt(Kit.Window("reset_title", onClose: null,
            Kit.Advice("Ui/warning",
                Kit.Text("reset_body").Wrapped(),
                Kit.Button("connection_retry", OnClick).With(new ButtonOneTimeClick()))))
            .Do(prompt => prompt.SetActive(true));
}
