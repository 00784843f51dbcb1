namespace Tidewick.Engine;

/// <summary>Fades, greys or switches off everything at and below its node.</summary>
public sealed class OpacityGroup : Component
{
    public float Alpha { get; set; } = 1;
    public bool IsGrey { get; set; }

    /// <summary>When false, controls below still stop the pointer but do not answer it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through.</summary>
    public bool BlocksPointer { get; set; } = true;

    public Tween TweenAlpha(float to, float duration) => Tween.To(this, () => Alpha, value => Alpha = value, to, duration, float.Lerp);
}

/// <summary>What the opacity groups above a node add up to.</summary>
public readonly record struct Inherited(float Alpha, bool IsGrey, bool Interactable, bool BlocksPointer)
{
    private static readonly Inherited Untouched = new(1, false, true, true);

    public static Inherited At(Node? node) => node is null ? Untouched : At(node.Parent).Through(node);

    internal Inherited Through(Node node)
    {
        if (node.Get<OpacityGroup>() is not { } group) return this;
        return new(Alpha * group.Alpha, IsGrey || group.IsGrey,
            Interactable && group.Interactable, BlocksPointer && group.BlocksPointer);
    }
}
