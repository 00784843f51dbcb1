using Tidewick.Engine.Formats;

namespace Tidewick.Engine;

/// <summary>Ripples on open water that swell, drift a little and fade, each in its own time.</summary>
internal sealed class Glints(GroundArt art)
{
    private const float LifeSeconds = 4.5f;
    private const float Drift = 0.22f;
    private const float Opacity = 0.55f;
    private const float Reach = 0.5f;

    // Steps of the golden ratio never fall into a pattern.
    private const double Stagger = 0.618034;

    private readonly Vector2[] places = GroundArt.Unpack(art.Glints);
    private readonly Sprite? sprite = Assets.Sprite("Ground/glint");

    public void Draw(Painter painter)
    {
        if (sprite is null) return;
        var (view, lives) = (painter.Visible.Grow(Reach), Time.Now / LifeSeconds);
        for (var i = 0; i < places.Length; i++)
        {
            if (view.Contains(places[i])) DrawOne(painter, sprite, places[i], age: (float)((lives + i * Stagger) % 1));
        }
    }

    private static void DrawOne(Painter painter, Sprite sprite, Vector2 place, float age)
    {
        var swell = MathF.Sin(age * MathF.PI);
        var size = Matrix3x2.CreateScale(float.Lerp(0.6f, 1, swell) / Sprite.PixelsPerUnit);
        painter.Tint = Color.White.WithAlpha(Opacity * swell * swell);
        painter.DrawSprite(sprite, size with { Translation = place + new Vector2(Drift * (age - 0.5f), 0) });
    }
}
