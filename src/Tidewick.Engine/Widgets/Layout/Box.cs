namespace Tidewick.Engine;

/// <summary>
/// The rectangle of a node in the interface, in canvas pixels. Unless told otherwise it is as large as its content
/// and lies in the middle of its parent; the node's local position moves it from there.
/// </summary>
public sealed class Box
{
    private readonly Node node;
    private Vector2 size;

    internal Box(Node node) => this.node = node;

    /// <summary>Null takes the width of the content.</summary>
    public float? Width { get; set => Change(ref field, value); }

    public float? Height { get; set => Change(ref field, value); }
    public Vector2 MinSize { get; set => Change(ref field, value); }

    /// <summary>A point of the parent, 0 to 1 with y up. On an axis where the two anchors differ the box stretches between them.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Anchor.Center;

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>The point of this box that is put on the anchor.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>The point of this box that is the node's position, about which it scales and turns.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>Kept free around the box on an axis where it stretches.</summary>
    public Edges Margin { get; set => Change(ref field, value); }

    /// <summary>Kept free inside the box, around the children that take part in its layout.</summary>
    public Edges Padding { get; set => Change(ref field, value); }

    /// <summary>In a row or column: this box's share of the room the others leave.</summary>
    public float Flex { get; set => Change(ref field, value); }

    /// <summary>
    /// Placed by its anchors on the parent's whole rectangle, outside any row or column, adding nothing to the parent's size.
    /// </summary>
    public bool IsFloating { get; set => Change(ref field, value); }

    /// <summary>The size after layout.</summary>
    public Vector2 Size
    {
        get
        {
            node.Settle();
            return IsArranged ? size : new Vector2(Width ?? 0, Height ?? 0);
        }
        set => (Width, Height) = (value.X, value.Y);
    }

    /// <summary>In the node's own space.</summary>
    public Rect Rect => Rect.Between(-Pivot * Size, (Vector2.One - Pivot) * Size);

    /// <summary>In screen pixels, wherever its canvas is.</summary>
    public Rect OnScreen => ToScreen(Rect);

    /// <summary>A rectangle of the node's own space as it lies on the screen.</summary>
    public Rect ToScreen(Rect area) => area.Transform(node.GetInParents<WorldCanvas>() is null ? node.ToWorld : node.ToWorld * Camera.Main!.ToScreen);

    internal bool IsArranged { get; private set; }
    internal Rect Arranged => Rect.Between(-Pivot * size, (Vector2.One - Pivot) * size);

    /// <summary>The rectangle of its parent's space that the last layout gave it.</summary>
    internal Rect Slot => Rect.Between(node.LayoutOrigin - Pivot * size, node.LayoutOrigin + (Vector2.One - Pivot) * size);
    internal bool StretchesX => AnchorMin.X != AnchorMax.X;
    internal bool StretchesY => AnchorMin.Y != AnchorMax.Y;

    /// <summary>The size of the children that its layout last measured, which holds while the layout is switched off.</summary>
    internal Vector2? LaidOut { get; set; }

    /// <summary>What the last measuring found, good until something at or below the node changes.</summary>
    internal (float Room, Vector2 Size)? Measured { get; set; }

    internal void Place(in Rect slot)
    {
        (size, IsArranged) = (slot.Size, true);
        node.LayoutOrigin = slot.Min + Pivot * size;
    }

    private void Change<T>(ref T part, T value)
    {
        if (EqualityComparer<T>.Default.Equals(part, value)) return;
        part = value;
        node.InvalidateLayout();
    }
}
