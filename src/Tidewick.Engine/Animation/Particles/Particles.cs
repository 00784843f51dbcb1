namespace Tidewick.Engine;

/// <summary>
/// An effect of the effects table; it plays whenever it is shown. Each particle's flight is worked out from its number and the
/// time, so an effect keeps no state, costs nothing off screen and leaves the game's randomness alone.
/// </summary>
public sealed class Particles : Component, IFigure
{
    private const float FadeInShare = 0.08f;
    private const float FadeOutShare = 0.35f;

    private static readonly PerLaunch<int> TimesPlayed = new();

    private readonly ParticleLayer[] layers;
    private double startedAt;
    private double stoppedAfter = double.NegativeInfinity;
    private int seed;

    public Particles(string effect)
    {
        layers = [.. ParticleLayer.ByEffect[effect]];
        if (layers.Length == 0) throw new InvalidDataException($"There is no effect {effect}.");
        Duration = layers.Max(layer => layer.Duration + layer.LongestLife);
        Reach = default(Rect).Grow(layers.Max(layer => layer.Reach));
    }

    public static IEnumerable<string> Effects => ParticleLayer.ByEffect.Select(effect => effect.Key);

    /// <summary>Seconds until the last particle of one round is gone.</summary>
    public float Duration { get; }

    /// <summary>Seconds over which one round is sent out.</summary>
    public float Emission => layers.Max(layer => layer.Duration);

    public Rect Reach { get; }

    public void Play() => (startedAt, stoppedAfter, seed) = (Time.Now, double.PositiveInfinity, ++TimesPlayed.Value);

    /// <summary>Sends out no more particles; those in the air finish their flight.</summary>
    public void Stop(float after = 0) => stoppedAfter = Math.Min(stoppedAfter, Time.Now - startedAt + after);

    void IFigure.Draw(Painter painter, in Matrix3x2 placement)
    {
        var tint = painter.Tint;
        for (var i = 0; i < layers.Length; i++) DrawLayer(painter, placement, tint, i);
        painter.Tint = tint;
    }

    protected override void OnEnable() => Play();

    private void DrawLayer(Painter painter, in Matrix3x2 placement, Color tint, int index)
    {
        var (layer, played) = (layers[index], Time.Now - startedAt);
        double interval = layer.Duration / layer.Count;
        var endless = layer.Loop && interval > 0;
        var oldest = endless ? (int)Math.Max(0, (played - layer.LongestLife) / interval) : 0;
        for (var number = oldest; (endless || number < layer.Count) && number * interval <= Math.Min(played, stoppedAfter); number++)
            DrawParticle(painter, placement, tint, layer, new Scatter(seed, index, number), (float)(played - number * interval));
    }

    private static void DrawParticle(Painter painter, in Matrix3x2 placement, Color tint, ParticleLayer layer, Scatter scatter, float age)
    {
        var lived = age / scatter.Between(layer.Life);
        if (lived >= 1) return;

        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(layer.Direction + scatter.Within(layer.Spread)));
        var start = new Vector2(scatter.Within(layer.Area[0]), scatter.Within(layer.Area[1]));
        var size = scatter.Between(layer.Size) * float.Lerp(1, layer.Grow, lived);
        var turn = layer.Spin == 0 ? 0 : scatter.Within(180) + scatter.Within(layer.Spin) * age;
        var place = Matrix3x2.CreateScale(size) * Matrix3x2.CreateRotation(float.DegreesToRadians(turn));
        place.Translation = start + layer.Travel(new Vector2(sin, cos) * scatter.Between(layer.Speed), age);

        var opacity = MathF.Min(1, MathF.Min(lived / FadeInShare, (1 - lived) / FadeOutShare));
        painter.Tint = scatter.Pick(layer.Tints) * tint.WithAlpha(tint.A * opacity);
        painter.DrawSprite(scatter.Pick(layer.Pictures), place * placement);
    }
}
