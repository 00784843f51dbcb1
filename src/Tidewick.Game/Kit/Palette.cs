namespace Tidewick.Game;

/// <summary>One material of the game's look: its lit side, its shaded side and its outline.</summary>
public sealed record Swatch(Color Light, Color Dark, Color Line)
{
    public Swatch(int light, int dark, int line) : this(Color.Hex(light), Color.Hex(dark), Color.Hex(line))
    {
    }

    /// <summary>An outlined surface.</summary>
    public ShapeStyle Flat(float radius) => new(Light, Dark, radius) { Line = Line, LineWidth = 3 };

    /// <summary>A glossy surface that stands out, as a button does.</summary>
    public ShapeStyle Raised(float radius) => Flat(radius) with { Lip = 6, Gloss = 0.35f };

    /// <summary>White letters to set on this colour.</summary>
    public TextStyle Text(float size) => new(size, Color.White, Line);
}

/// <summary>The game's colours. Green goes ahead, blue costs gems, gold is the big action and grey is disabled.</summary>
public static class Palette
{
    public static readonly Swatch Green = new(0xa3e34c, 0x4fab2a, 0x2f7018);
    public static readonly Swatch Blue = new(0x6fd4ff, 0x2b8fe0, 0x175a9e);
    public static readonly Swatch Gold = new(0xffe468, 0xffa41f, 0xa35d0c);
    public static readonly Swatch Red = new(0xff8a70, 0xe0432f, 0x8e2418);
    public static readonly Swatch Grey = new(0xd5d9de, 0x9aa1ab, 0x5d646e);
    public static readonly Swatch Gem = new(0xd79bff, 0x8a45dc, 0x55248f);
    public static readonly Swatch Ribbon = new(0x4cd0d4, 0x1f98ae, 0x14566a);
    public static readonly Swatch Wood = new(0xd59a58, 0xa56635, 0x5c361f);
    public static readonly Swatch Paper = new(0xfff8e4, 0xf8e3b6, 0x8a5730);

    public static readonly Color Ink = Color.Hex(0x6a3f1e);
    public static readonly Color FaintInk = Color.Hex(0x9a7248);
    public static readonly Color Enough = Color.Hex(0x3a8f1d);
    public static readonly Color Lacking = Color.Hex(0xd63a28);
}
