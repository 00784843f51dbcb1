namespace Tidewick.Game.Quests;

/// <summary>Takes every click on the screen, and can dim all of it but one rounded hole.</summary>
public sealed class Spotlight : Graphic
{
    private const float Radius = 44;
    private const float RingWidth = 7;
    private const float FadeSeconds = 0.25f;

    // Wider than any screen's diagonal: the dimming is one very broad outline of the hole.
    private const float Reach = 4000;

    private static readonly Color Dim = Surfaces.Shade.Top.WithAlpha(0.38f);

    private double litAt;

    /// <summary>In canvas pixels. While there is none, nothing is dimmed.</summary>
    public Rect? Hole
    {
        get;
        set
        {
            if (field is null) litAt = Time.Real;
            field = value;
        }
    }

    /// <summary>Where the pointer reaches what lies beneath.</summary>
    public Rect? Opening { get; set; }

    public override bool Covers(Vector2 point) => Opening?.Contains(point) != true;

    protected override void Draw(Painter painter, in Rect area)
    {
        if (Hole is not { } hole) return;
        var shown = Math.Min(1, (float)(Time.Real - litAt) / FadeSeconds);
        painter.StrokeRoundRect(hole.Grow(Reach / 2), Radius + Reach / 2, Reach, Dim.WithAlpha(Dim.A * shown));
        painter.StrokeRoundRect(hole, Radius, RingWidth, Palette.Gold.Light.WithAlpha(shown));
    }
}
