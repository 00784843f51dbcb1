namespace Tidewick.Game.Framework;

/// <summary>Fills a label from a translation key whenever it is shown, and again when the language changes under it.</summary>
public sealed class TranslationLoadByKey(Label text, string key) : Component
{
    private string? filledWith;

    protected override IElement? Build()
    {
        Fill();
        return null;
    }

    protected override void OnEnable()
    {
        Fill();
        Translations.Changed += Fill;
        WhenDisabled(() => Translations.Changed -= Fill);
    }

    // Once its screen has put other words in the label, they are that screen's to keep up.
    private void Fill()
    {
        if (filledWith is null || text.Text == filledWith) GameUtils.GetTranslateTextAsync(key, found => text.Text = filledWith = found);
    }
}
