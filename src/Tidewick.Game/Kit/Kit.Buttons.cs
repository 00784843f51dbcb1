namespace Tidewick.Game;

public static partial class Kit
{
    /// <summary>A green button, unless given another colour. With an empty key the screen sets the caption.</summary>
    public static KitButton Button(string key, Action? onClick, Swatch? colour = null) => new(key, onClick, colour ?? Palette.Green);

    /// <summary>A blue button that shows a price in gems.</summary>
    public static KitButton GemButton(Action? onClick, string key = "") => PriceButton("ss_001", onClick, Palette.Blue, key);

    /// <summary>A button with an item's icon before its caption, and a word before that if given a key.</summary>
    public static KitButton PriceButton(string id, Action? onClick, Swatch? colour = null, string key = "") =>
        Button("", onClick, colour).WithPrefix(key).WithPicture(Icon(KitButton.PictureSize, id));

    /// <summary>A button that plays an advert.</summary>
    public static KitButton AdvertButton(string key, Action? onClick) =>
        Button(key, onClick, Palette.Gem).WithPicture(Picture("Ui/advert", KitButton.PictureSize));

    /// <summary>A button that leads to where an item comes from; without a key, only a round magnifying glass.</summary>
    public static Button FindButton(Action? onClick, string key = "") =>
        key.Length == 0
            ? RoundButton("Ui/search", onClick, Palette.Ribbon, 72)
            : Button(key, onClick, Palette.Ribbon).WithPicture(Picture("Ui/search", KitButton.PictureSize));

    /// <summary>An arrow that steps to a neighbour: -1 points left, 1 right.</summary>
    public static Button StepArrow(Action onClick, float direction) =>
        Stack(Picture("Ui/arrow", 104).Do(arrow => arrow.Node.Scale = new Vector2(direction, 1))).Clickable(onClick);

    /// <summary>
    /// In canvas pixels, the least that anything pressed measures across: 45 px in the window a title bar leaves of a 1280x720
    /// screen, where 44 px is the least a finger can be sure of.
    /// </summary>
    public const float SmallestButton = 70;

    /// <summary>A disc with a picture on it.</summary>
    public static Button RoundButton(string picture, Action? onClick, Swatch colour, float size = 84) =>
        Panel(colour.Raised(ShapeStyle.Round) with { Gloss = 0.28f }, Picture(picture, size * 0.58f).At(0, 3))
            .Size(size, size + 5).Clickable(onClick);

    /// <summary>The name of every cross, by which Escape finds it.</summary>
    public const string CloseName = "Close";

    public static Button CloseButton(Action? onClick) => RoundButton("Ui/close", onClick, Palette.Red).Named(CloseName);

    /// <summary>The name of a tile's caption.</summary>
    public const string CaptionName = "Caption";

    /// <summary>
    /// How far a tile's caption keeps from either side of the tile: a longer one shrinks to fit. Any further in and "Xây dựng" would
    /// shrink below what a small window can show readably.
    /// </summary>
    public const float CaptionInset = 3;

    /// <summary>A paper tile with a picture and a caption, as in the corners of the island's screen.</summary>
    public static Button TileButton(string picture, string captionKey, Action? onClick, float size = 132) =>
        Panel(Palette.Paper.Flat(36) with { Lip = 4, Shadow = 6 },
            Picture(picture, size * 0.76f).At(0, 8),
            Text(captionKey, Texts.SmallOutlined).Named(CaptionName).Width(size - 2 * CaptionInset).Straddle(Anchor.Bottom, 0, 8))
            .Size(size).Clickable(onClick);

    /// <summary>Makes any element a button that clicks and squashes.</summary>
    public static Button Clickable(this IElement element, Action? onClick) =>
        element.Node.Add(new Button(onClick)).With(new ButtonAudioClick());

    /// <summary>A sliding on and off switch.</summary>
    public static Toggle Switch(Action<bool> onChanged)
    {
        var on = Panel(Palette.Green.Flat(ShapeStyle.Round), Knob(Anchor.Right, -4)).Fill();
        var off = Panel(Palette.Grey.Flat(ShapeStyle.Round), Knob(Anchor.Left, 4), on).Size(2 * SmallestButton - 4, SmallestButton);
        return Switchable(off, on, onChanged);

        static Shape Knob(Vector2 side, float x) => new Shape(Palette.Paper.Flat(ShapeStyle.Round)).Size(SmallestButton - 8).Pin(side, x);
    }

    public static Toggle CheckBox(Action<bool> onChanged)
    {
        var mark = Picture("Ui/check", SmallestButton - 8);
        return Switchable(Panel(Surfaces.Card, mark).Size(SmallestButton), mark, onChanged);
    }

    public static Tab Tab(string captionKey, Action? onClick, string? picture = null) => new(captionKey, onClick, picture);

    private static Toggle Switchable(IElement body, IElement mark, Action<bool> onChanged)
    {
        var toggle = body.Node.Add(new Toggle(mark)).With(new ButtonAudioClick("sfx/toggle"));
        toggle.Clicked += () => onChanged(toggle.IsOn);
        return toggle;
    }
}
