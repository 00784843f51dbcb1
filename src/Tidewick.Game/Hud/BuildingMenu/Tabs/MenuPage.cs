namespace Tidewick.Game.Hud;

/// <summary>A page of the building menu: a row of entries that scrolls.</summary>
/// <param name="emptyKey">What the page says while it has no entry to show.</param>
public abstract class MenuPage(string emptyKey = "") : Component
{
    private readonly Label textEmpty = Kit.Text(emptyKey, Texts.Heading with { Color = Palette.FaintInk });

    public ScrollView scroll { get; private set; } = null!;

    // Entries that leave room to spare share it; a row that is still short lies in the middle.
    protected Node elementHolder { get; } = Kit.Row(18).Do(row => row.MostPerFlex = MenuEntry.WidestCard).Padded(6, 0).Node;

    /// <summary>Brings the entries up to date, each time the page is shown.</summary>
    protected abstract void Refresh();

    protected override IElement Build() =>
        Kit.Stack(scroll = Kit.Scroll(Axis.Horizontal, elementHolder).Do(view => view.StretchesShortContent = true).Fill(), textEmpty).Fill();

    protected override void OnEnable()
    {
        Refresh();
        textEmpty.SetActive(!elementHolder.Children.Any(entry => entry.IsActive));
    }
}
