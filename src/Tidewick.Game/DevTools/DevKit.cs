/*
 * Kit's factories get an empty text, and the literal one is set on the finished element, past the
 * factory's own handling of texts. Sizes are fixed here too.
 */
namespace Tidewick.Game.DevTools;

/// <summary>The <see cref="Kit"/> for developers' screens: more compact, and with texts that are not translated.</summary>
internal static class DevKit
{
    public const float LineHeight = 74;

    public static KitButton Button(string caption, Action onClick, Swatch? colour = null)
    {
        var button = Kit.Button("", onClick, colour ?? Palette.Ribbon).MinSize(120, LineHeight).Height(LineHeight);
        (button.Caption.Text, button.Caption.Style) = (caption, button.Caption.Style with { Size = 30 });
        return button;
    }

    /// <summary>
    /// The placeholder goes into the first label found inside the field, not into its value.
    /// </summary>
    public static TextField Field(string placeholder) =>
        Kit.Field("").Height(LineHeight).Do(input => input.Node.Find<Label>()!.Text = placeholder);

    public static WindowFrame Window(string title, Action? onClose, IElement content) =>
        Kit.Window("", onClose, content).Do(frame => frame.Title.Text = title);

    public static Slider Slider(float max)
    {
        var fill = new Shape(Palette.Green.Flat(ShapeStyle.Round));
        var knob = new Shape(Palette.Paper.Raised(ShapeStyle.Round)).Size(62, 66);
        // The slider gets fill and knob to work with and also holds them as children, after the
        // track.
        return new Slider(fill, knob) { Max = max }.Height(36).Holding(new Shape(Surfaces.Track).Fill(), fill.Fill(4), knob);
    }
}
