namespace Tidewick.Game;

/// <summary>The game's text styles: brown on paper, white with an outline on anything else. Nothing is set smaller than 24.</summary>
public static class Texts
{
    public static readonly TextStyle Heading = new(42, Palette.Ink);
    public static readonly TextStyle Body = new(34, Palette.Ink);
    public static readonly TextStyle Small = new(27, Palette.Ink);
    public static readonly TextStyle Hint = new(27, Palette.FaintInk);

    public static readonly TextStyle Banner = Palette.Wood.Text(68);
    public static readonly TextStyle Outlined = Palette.Wood.Text(36);
    public static readonly TextStyle SmallOutlined = Palette.Wood.Text(28);
}
