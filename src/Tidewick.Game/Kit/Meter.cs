namespace Tidewick.Game;

/// <summary>A bar that fills from 0 to 1, with a caption over it. Give it a width, or let it fill.</summary>
public sealed class Meter(Swatch colour, float height)
    : Slider(new Shape(colour.Flat(ShapeStyle.Round) with { LineWidth = 0, Gloss = 0.3f }) { BlocksPointer = false })
{
    public Label Caption { get; } = Kit.Label(Palette.Wood.Text(Math.Clamp(height * 0.64f, 25, 34)));

    /// <summary>Fills the bar and captions it "3/5".</summary>
    public void Show(int have, int need) => (Value, Caption.Text) = (need > 0 ? (float)have / need : 1, $"{have}/{need}");

    protected override IElement Build() =>
        new Shape(Surfaces.Track) { BlocksPointer = false }.Fill().Holding(Bar.Fill(Math.Min(6, height / 5)), Caption.Floating());
}
