using System.Text.Json;

namespace Tidewick.Engine;

/// <summary>One row of the effects table: a spray of like particles. The fields are told in docs/animation.md.</summary>
internal sealed record ParticleLayer(string Id, string[] Sprites, int Count, float[] Life, string[]? Colours)
{
    private const string TableKey = "Fx/Effects";

    private static readonly PerLaunch<ILookup<string, ParticleLayer>> Table =
        new(() => Parse(Assets.Text(TableKey)).ToLookup(layer => layer.Id));

    public static ILookup<string, ParticleLayer> ByEffect => Table.Value;

    /// <summary>Reads the shipped table and drops it. It touches no launch.</summary>
    public static void ReadShipped() => Parse(Assets.ShippedText(TableKey));

    public float Duration { get; init; }
    public bool Loop { get; init; }
    public float[] Speed { get; init; } = [0, 0];
    public float Direction { get; init; }
    public float Spread { get; init; }
    public float Gravity { get; init; }
    public float Drag { get; init; }
    public float Spin { get; init; }
    public float[] Area { get; init; } = [0, 0];
    public float[] Size { get; init; } = [1, 1];
    public float Grow { get; init; } = 1;

    public float LongestLife => Life[1];

    public Sprite[] Pictures => field ??=
        [.. Sprites.Select(key => Assets.Sprite(key) ?? throw new InvalidDataException($"The effect {Id} needs the picture {key}."))];

    public Color[] Tints => field ??= [.. Colours?.Select(text => Color.Parse(text) ?? Color.White) ?? [Color.White]];

    /// <summary>No particle gets further from the origin than this.</summary>
    public float Reach =>
        Area.Max() + Travel(new Vector2(0, -Speed[1]), LongestLife).Length()
        + Pictures.Max(picture => picture.Size.Length()) * Size[1] * MathF.Max(Grow, 1);

    /// <summary>How far a particle has flown at an age, pulled by gravity and slowed by drag.</summary>
    public Vector2 Travel(Vector2 velocity, float age)
    {
        var glide = Drag > 0 ? (1 - MathF.Exp(-Drag * age)) / Drag : age;
        var fall = Drag > 0 ? (age - glide) / Drag : age * age / 2;
        return velocity * glide - new Vector2(0, Gravity * fall);
    }

    private static ParticleLayer[] Parse(string? json) =>
        JsonSerializer.Deserialize<ParticleLayer[]>(json ?? "[]", JsonSerializerOptions.Web)!;
}
