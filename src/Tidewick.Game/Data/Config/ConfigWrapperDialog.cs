namespace Tidewick.Game.Data;

/// <summary>Every dialog of the game, gathered from the built-in texts under "Dialogs/".</summary>
public sealed class ConfigWrapperDialog : BaseConfigWrapper<ConfigWrapperDialog>
{
    private readonly ConfigTable<string, DialogWrapper> dialogs = new(dialog => dialog.id);

    public static IEnumerable<string> AllIds => Instance.dialogs.Rows.Select(dialog => dialog.id);

    /// <summary>A dialog's lines; one empty line for an id without a dialog.</summary>
    public static DialogData[] GetDialogById(string id) => Instance.dialogs[id]?.dialogs ?? [DialogData.Empty];

    public override void LoadConfig() =>
        dialogs.Load(Assets.TextKeys
            .Where(key => key.StartsWith("Dialogs/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .SelectMany(key => JsonHelper.ArrayFromJson<DialogWrapper>(Assets.Text(key)!)));
}
