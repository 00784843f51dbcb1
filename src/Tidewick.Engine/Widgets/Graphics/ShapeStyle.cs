namespace Tidewick.Engine;

/// <summary>The look of a <see cref="Shape"/>: a top-to-bottom gradient with rounded corners and optional trimmings.</summary>
public sealed record ShapeStyle(Color Top, Color Bottom, float Radius = 0)
{
    /// <summary>A radius that makes a pill or a disc of any box.</summary>
    public const float Round = 10_000;

    public ShapeStyle(Color fill, float radius = 0) : this(fill, fill, radius)
    {
    }

    public Color Line { get; init; }
    public float LineWidth { get; init; }

    /// <summary>The height of the edge below the face, in the line's colour, that makes it stand out.</summary>
    public float Lip { get; init; }

    /// <summary>The opacity of the highlight over the upper half.</summary>
    public float Gloss { get; init; }

    /// <summary>How far a shadow falls below the box.</summary>
    public float Shadow { get; init; }
}
