/*
 * Keeps a caption, with anything put before it, in one row on a painted face. Setting Colour or
 * Interactable repaints the face and the outlines of the row's labels, so both stay in step with
 * the button's state.
 */
namespace Tidewick.Game;

/// <summary>A glossy button with a caption and perhaps a picture. It turns grey while it is not interactable.</summary>
public sealed class KitButton : Button
{
    public const float PictureSize = 54;

    private const float CaptionSize = 36;
    private const float Radius = 26;

    private readonly Shape face = new(Surfaces.Card);
    private readonly LinearLayout content;

    internal KitButton(string key, Action? onClick, Swatch colour) : base(onClick)
    {
        Caption = Kit.Text(key, colour.Text(CaptionSize));
        content = Kit.Row(10, Caption);
        // Comes after content is made, because the setter repaints and walks the labels in it.
        Colour = colour;
    }

    public Label Caption { get; }

    public Image? Picture { get; private set; }

    public int Price
    {
        get;
        set => (field, Caption.Text) = (value, $"{value}");
    }

    public Swatch Colour
    {
        get;
        set
        {
            field = value;
            Repaint();
        }
    }

    public override bool Interactable
    {
        get => base.Interactable;
        set
        {
            base.Interactable = value;
            Repaint();
        }
    }

    /// <summary>False for a button that is switched off only for a moment, and should not flicker.</summary>
    public bool GreysOut { get; set; } = true;

    public KitButton WithPicture(Image picture) => BeforeCaption(Picture = picture);

    public KitButton WithPrefix(string key) => key.Length == 0 ? this : BeforeCaption(Kit.Text(key, Caption.Style));

    protected override IElement? Build()
    {
        Node.With(face).With(new ButtonAudioClick()).Padded(new Edges(26, 4, 26, 10)).MinSize(180, 86);
        return content;
    }

    private KitButton BeforeCaption(IElement element)
    {
        // Caption is passed again to stay last, so a prefix followed by a picture reads prefix,
        // picture, caption.
        content.Holding(element, Caption);
        return this;
    }

    private void Repaint()
    {
        // GreysOut does not repaint by itself, so set it before Interactable changes.
        var shown = Interactable || !GreysOut ? Colour : Palette.Grey;
        face.Style = shown.Raised(Radius);
        // Hidden labels are included so that they have the right outline when shown later; size
        // and the other style values stay as they were.
        foreach (var label in content.Node.FindAll<Label>(includeHidden: true)) label.Style = label.Style with { Outline = shown.Line };
    }
}
