/*
 * Draws a page button whose look hangs on one flag. Setting IsChosen restyles the face and the
 * caption together, and a click only runs the handler passed in, so the owner must set the flag
 * itself. Build puts the face on the button's node and sets the optional picture beside the
 * caption.
 */
namespace Tidewick.Game;

/// <summary>The button of one page among several. The screen says which is chosen.</summary>
public sealed class Tab(string captionKey, Action? onClick, string? picture) : Button(onClick)
{
    private const float Radius = 24;
    private const float CaptionSize = 32;
    private static readonly ShapeStyle Resting = Surfaces.Inset with { Radius = Radius, Line = Surfaces.Card.Line, LineWidth = 3 };

    private readonly Shape face = new(Resting);

    public Label Caption { get; } = Kit.Text(captionKey, new TextStyle(CaptionSize, Palette.Ink));

    public bool IsChosen
    {
        get;
        set
        {
            field = value;
            // Raised brings a lip of 6; setting it to 0 keeps only the gloss.
            face.Style = value ? Palette.Ribbon.Raised(Radius) with { Lip = 0 } : Resting;
            Caption.Style = value ? Palette.Ribbon.Text(CaptionSize) : new TextStyle(CaptionSize, Palette.Ink);
        }
    }

    protected override IElement? Build()
    {
        Node.With(face).With(new ButtonAudioClick("sfx/page")).Padded(24, 6).MinSize(110, 78);
        // An empty key hides the caption, which leaves a tab with just its picture.
        return Kit.Row(10, picture is null ? null : Kit.Picture(picture, 56), captionKey.Length == 0 ? Caption.Hidden() : Caption);
    }
}
