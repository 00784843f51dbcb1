namespace Tidewick.Game.Data;

/// <summary>One line of a dialog.</summary>
public sealed class DialogData
{
    public int characterId;
    public string dialogTranslationKey = "";
    public int emotion;

    public static DialogData Empty => new();
}

/// <summary>A dialog's lines under its id.</summary>
public sealed class DialogWrapper
{
    public string id = "";
    public DialogData[] dialogs = [];
}
