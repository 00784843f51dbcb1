namespace Tidewick.Game.World;

/// <summary>A line of the table Fx/Ambience: an effect that belongs to a drawing, such as the smoke over its chimney.</summary>
public sealed class Ambience
{
    private const string TableKey = "Fx/Ambience";

    private static readonly PerLaunch<ILookup<string, Ambience>> Table =
        new(() => SceneJson.Read<Ambience[]>(TableKey).ToLookup(line => line.picture));

    public string picture = "";
    public string effect = "";

    /// <summary>In the drawing's pixels, y down.</summary>
    public Vector2 at;

    public float scale = 1;

    /// <summary>Plays only while the object is at work.</summary>
    public bool working;

    public static IEnumerable<Ambience> Of(string picture) => Table.Value[picture];

    /// <summary>Reads the shipped table and drops it. It touches no launch.</summary>
    internal static void ReadShipped() => SceneJson.Parse<Ambience[]>(Assets.ShippedText(TableKey)!);
}
