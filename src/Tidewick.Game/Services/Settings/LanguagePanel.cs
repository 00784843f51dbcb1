/*
 * Lists the locales and keeps the pending choice in currentLanguage. A click on a row or its check
 * box only moves the mark through OnClickChangeLanguage, and OnClickOK alone applies and stores
 * the choice.
 */
namespace Tidewick.Game.Services;

/// <summary>Chooses the game's language. Nothing changes until OK.</summary>
public sealed class LanguagePanel : BasePopup<LanguagePanel>
{
    private string currentLanguage = "";

    /// <summary>Each locale's toggle, by the locale's name.</summary>
    public Dictionary<string, Toggle> items { get; } = [];

    public void Show()
    {
        Open();
        // Starts from the language in use, which drops a choice left unconfirmed at an earlier
        // visit.
        OnClickChangeLanguage(GetCurrentLanguageCode());
    }

    protected override IElement Build() =>
        Window("language_title", Kit.Column(26,
            Kit.Panel(Surfaces.Sky, Kit.Picture("Ui/language", 150)).Size(680, 190),
            Kit.Column(14, Translations.Locales.Select(Row)),
            Kit.Button("ok", OnClickOK).MinSize(300, 92)));

    /// <summary>
    /// Falls back to the selected locale while no choice has been stored.
    /// </summary>
    private static string GetCurrentLanguageCode() =>
        PlayerPrefController.CurrentLanguage is { Length: > 0 } chosen ? chosen : Translations.Selected.Name;

    /// <summary>
    /// Fills items as a side effect of building the row. The check box ignores its own new value,
    /// so clicking the marked one leaves it on.
    /// </summary>
    private Button Row(Locale locale) =>
        Kit.Panel(Surfaces.Inset, Kit.Row(24,
                items[locale.Name] = Kit.CheckBox(_ => OnClickChangeLanguage(locale.Name)),
                Kit.Label(Texts.Heading, locale.OwnName)).Pin(Anchor.Left, 24))
            .Size(680, 104).Clickable(() => OnClickChangeLanguage(locale.Name));

    private void OnClickChangeLanguage(string localeName)
    {
        currentLanguage = localeName;
        foreach (var (name, toggle) in items) toggle.IsOn = name == currentLanguage;
    }

    private void OnClickOK()
    {
        // When the language can't be selected, nothing is stored or announced, yet the panel still
        // closes.
        if (Translations.Select(currentLanguage))
        {
            // Stored before the message goes out, so a receiver that reads the setting finds the
            // new language.
            PlayerPrefController.CurrentLanguage = currentLanguage;
            MessageManager.Send(VekMessageType.OnChangeLanguage);
            KeltoController.Instance.SetUserProperties(PropertyPreset.lang, KeltoController.Instance.GetLang());
        }

        RunTweenClosePopup();
    }
}
