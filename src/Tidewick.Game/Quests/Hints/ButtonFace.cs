namespace Tidewick.Game.Quests;

/// <summary>
/// The face of a button on the screen, as it is painted: its box with the edge below a raised face left off and the corners
/// rounded as the button's are, so that a disc or a pill has no face at its box's corners.
/// </summary>
internal readonly record struct ButtonFace(Rect Box, float Radius)
{
    public static ButtonFace Of(Node button)
    {
        var box = button.Box.OnScreen;
        if (button.Get<Shape>() is not { Style: var style } || button.Box.Size.Y <= 0) return new(box, 0);
        var scale = box.Height / button.Box.Size.Y;
        var face = Rect.Between(box.Min with { Y = Math.Min(box.Min.Y + style.Lip * scale, box.Max.Y) }, box.Max);
        return new(face, Math.Min(style.Radius * scale, Math.Min(face.Width, face.Height) / 2));
    }

    /// <summary>The face drawn in from its rim by this share of its shorter side.</summary>
    public ButtonFace Inset(float share)
    {
        var inset = Math.Min(Math.Min(Box.Width, Box.Height) * share, Math.Min(Box.Width, Box.Height) / 2);
        return new(Box.Grow(-inset), Math.Max(Radius - inset, 0));
    }

    /// <summary>Where the face begins and ends from left to right at this height on the screen.</summary>
    public (float Left, float Right) Across(float y)
    {
        var beyond = Math.Max(Box.Min.Y + Radius - y, y - (Box.Max.Y - Radius));
        var cut = beyond > 0 ? Radius - MathF.Sqrt(Math.Max(Radius * Radius - beyond * beyond, 0)) : 0;
        return (Math.Min(Box.Min.X + cut, Box.Center.X), Math.Max(Box.Max.X - cut, Box.Center.X));
    }

    /// <summary>Whether this point of the screen lies on the face.</summary>
    public bool Holds(Vector2 point)
    {
        const float Leeway = 0.01f;
        var core = Box.Grow(-Radius);
        var nearest = Vector2.Clamp(point, core.Min, Vector2.Max(core.Min, core.Max));
        return Vector2.Distance(point, nearest) <= Radius + Leeway && Box.Grow(Leeway).Contains(point);
    }
}
