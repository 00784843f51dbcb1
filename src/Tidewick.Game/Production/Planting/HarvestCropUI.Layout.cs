/*
 * Builds the cutter's bubble, its guide note and the loose cutter that follows the finger. The
 * Cropcutter on the bubble reports the finger leaving it, which is what starts the cutting.
 */
namespace Tidewick.Game.Production;

public sealed partial class HarvestCropUI
{
    private const string CutterPicture = "Ui/cutter";

    // Beside the plot, which the camera brings to just below the middle of the screen.
    private static readonly Vector2 CutterPlace = new(-270, -10);

    private Image propCutter = null!;
    private Shape select = null!;
    private Node guidePanel = null!;

    public Node popupCutter { get; private set; } = null!;

    /// <summary>
    /// The guide is placed relative to CutterPlace, at (-270, -10) + (0, 90) = (-270, 80), so the
    /// two move together.
    /// </summary>
    protected override IElement Build() =>
        Kit.Stack(
            popupCutter = Kit.Panel(Surfaces.Note with { Radius = ShapeStyle.Round },
                select = new Shape(Surfaces.ChosenCard with { Radius = ShapeStyle.Round }).Fill(),
                Kit.Picture(CutterPicture, 124)).Size(168).At(CutterPlace).With(new Cropcutter(OnPointerExitCutter)).Node,
            guidePanel = Kit.Bubble(Kit.Text("cutter_guide", Texts.Small)).Untouchable().Floating().At(CutterPlace + new Vector2(0, 90)),
            propCutter = Kit.Picture(CutterPicture, 150).Floating()).Fill();
}
