namespace Tidewick.Game.LiveEvents;

/// <summary>A box in the die's space, centred on a transform.</summary>
public sealed record BoxVolume(Transform3D Transform, Vector3 Size)
{
    public const int Corners = 8;

    /// <summary>The size of the smallest box along the world's axes that holds it.</summary>
    private Vector3 Extent =>
        Vector3.Abs(Transform.Direction(Vector3.UnitX * Size))
        + Vector3.Abs(Transform.Direction(Vector3.UnitY * Size))
        + Vector3.Abs(Transform.Direction(Vector3.UnitZ * Size));

    /// <summary>The three bits of the index choose the side on x, y and z.</summary>
    public Vector3 Corner(int index) => Transform.Point((new Vector3(index & 1, index >> 1 & 1, index >> 2) - new Vector3(0.5f)) * Size);

    public static Vector3 RandomPointIn(BoxVolume? box)
    {
        if (box is not null) return box.Transform.Position + box.Extent * new Vector3(Spread(), Spread(), Spread());

        Log.Error("BoxCollider component is missing.");
        return Vector3.Zero;

        static float Spread() => Rng.Range(-0.5f, 0.5f);
    }
}
