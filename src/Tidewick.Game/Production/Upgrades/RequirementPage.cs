namespace Tidewick.Game.Production;

/// <summary>The page of a popup that takes a price row by row: the thing on the left, its rows and complete-all on the right.</summary>
/// <param name="details">Shown between the picture and the description.</param>
public sealed class RequirementPage(IEnumerable<IElement> rows, IElement footer, IElement? details = null, string ground = "Ui/lawn")
    : Component
{
    private const float RowsWidth = 710;

    private readonly Label textDescription = Kit.Label(Texts.Small).Wrapped();
    private readonly Vignette vignette = new(ground);

    /// <summary>Names and describes the thing, and shows its icon unless given another picture.</summary>
    public void Show(string id, Sprite? picture = null)
    {
        Node.GetInParents<WindowFrame>()!.Title.Say($"name_{id}");
        textDescription.Follow(() => Translations.Find($"des_{id}") ?? "");
        vignette.Show(id, picture);
    }

    protected override IElement Build() =>
        Kit.Row(26,
            Kit.Panel(Surfaces.Sky,
                Kit.Picture("Ui/fair_weather").Pin(Anchor.Top),
                Kit.Column(10,
                    vignette,
                    details,
                    textDescription.Width(370))).Padded(20, 20).MinSize(420, 580),
            Kit.Column(18, RowList(), footer).Width(RowsWidth).FillHeight());

    // Its rows come and go only when the window shows another thing.
    private IElement RowList() =>
        Kit.Column(18, rows.Select(row => row.With(new LayoutGroupElementHelper()))).Flex().With(new LayoutGroupHelper());
}
