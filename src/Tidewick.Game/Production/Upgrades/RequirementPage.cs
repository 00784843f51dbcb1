namespace Tidewick.Game.Production;

/// <summary>What the popups that take a price row by row look like: the thing on the left, its rows and complete-all on the right.</summary>
/// <param name="details">Shown between the picture and the description.</param>
public sealed class RequirementPage(IEnumerable<IElement> rows, IElement footer, IElement? details = null, string ground = "Ui/lawn")
    : Component
{
    private const float RowsWidth = 710;

    private readonly Label textDescription = Kit.Label(Texts.Small).Wrapped();

    public Image Icon { get; } = Kit.Icon(340);

    public void Describe(string id) => textDescription.Text = Translations.Find($"des_{id}") ?? "";

    protected override IElement Build() =>
        Kit.Row(26,
            Kit.Panel(Surfaces.Sky,
                Kit.Column(10,
                    Kit.Stack(Kit.Picture(ground).Pin(Anchor.Bottom), Icon.Pin(Anchor.Bottom, 0, 16)).Size(380, 356),
                    details,
                    textDescription.Width(370))).Padded(20, 20).MinSize(420, 580),
            Kit.Column(18, Kit.Column(18, rows).Flex(), footer).Width(RowsWidth).FillHeight());
}
