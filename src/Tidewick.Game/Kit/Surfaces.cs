namespace Tidewick.Game;

/// <summary>What the panels of the interface are made of.</summary>
public static class Surfaces
{
    public static readonly ShapeStyle Frame = Palette.Wood.Flat(48) with { Lip = 6, Shadow = 18, Gloss = 0.22f };
    public static readonly ShapeStyle Paper = Palette.Paper.Flat(34);

    /// <summary>A row or a well sunk into the paper.</summary>
    public static readonly ShapeStyle Inset = new(Color.Hex(0xf0d7a4), 26);

    /// <summary>Behind a large picture.</summary>
    public static readonly ShapeStyle Sky = new(Color.Hex(0xd3f3f6), Color.Hex(0xb4e5ec), 28) { Line = Color.Hex(0x8cc7cf), LineWidth = 3 };

    /// <summary>Behind an item.</summary>
    public static readonly ShapeStyle Card = new(Color.Hex(0xfffaf0), 22) { Line = Color.Hex(0xd9b877), LineWidth = 3 };

    public static readonly ShapeStyle ChosenCard =
        new(Color.Hex(0xfffbe0), Color.Hex(0xffeaa0), 22) { Line = Palette.Gold.Dark, LineWidth = 6 };

    /// <summary>Paper that floats over the island.</summary>
    public static readonly ShapeStyle Note = Palette.Paper.Flat(26) with { Shadow = 7 };

    /// <summary>A dark pill behind white figures.</summary>
    public static readonly ShapeStyle Pill = new(Color.Hex(0x33302b, 0.66f), ShapeStyle.Round);

    public static readonly ShapeStyle Track =
        new(Color.Hex(0x4a4538, 0.9f), ShapeStyle.Round) { Line = Palette.Paper.Light, LineWidth = 3 };

    /// <summary>Dims the island behind a popup.</summary>
    public static readonly ShapeStyle Shade = new(Color.Hex(0x0c2440, 0.58f));

    /// <summary>Behind a celebration that has no window.</summary>
    public static readonly ShapeStyle DeepShade = new(Color.Hex(0x0c2440, 0.84f));
}
