namespace Tidewick.Content;

/// <summary>Which pack things go to: the base library that ships with the game, or an island's bundle.</summary>
internal static class Packs
{
    public const string Base = "";

    private const string HomeIsland = "Map_1";

    public static string Named(string? island) => island is null or HomeIsland ? Base : island;
}
