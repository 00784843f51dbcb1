namespace Tidewick.Content;

/// <summary>Which pack things go to: the base library that ships with the game, or the bundle of an island or a feature.</summary>
internal static class Packs
{
    public const string Base = "";

    private const string HomeIsland = "Map_1";

    public static bool IsBundle(string folder) => folder.StartsWith("Map_") || folder.StartsWith("Pack_");

    public static string Named(string? bundle) => bundle is null or HomeIsland ? Base : bundle;
}
