namespace Tidewick.Game.MapObjects;

/// <summary>Tints its object's picture with one of four shades, from murky to clear.</summary>
public sealed class ChangeColorTexture : Component
{
    private static readonly string[] Shades = ["#565384", "#5C7895", "#60B3C5", "#FFFFFF"];

    public static Color HexToColor(string hex) => Color.Hex(Convert.ToInt32(hex.TrimStart('#')[..6], 16));

    public void ChangeTexture(int index)
    {
        if (Shades.ElementAtOrDefault(index) is { } shade) Node.Find<SpriteRenderer>()?.Tint = HexToColor(shade);
    }
}
