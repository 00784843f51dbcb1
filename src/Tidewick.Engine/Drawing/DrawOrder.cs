/*
 * Compares key by key from Layer to Sequence, each counting only when those before it tie.
 */
namespace Tidewick.Engine;

/// <summary>A renderer's place in the frame; the lesser is drawn first.</summary>
internal readonly record struct DrawOrder(SortingLayer Layer, int Order, float Depth, int Group, int OrderInGroup, int Sequence)
    : IComparable<DrawOrder>
{
    /// <summary>
    /// Depth alone runs backwards: 5 is drawn before 2, so the lesser depth ends up on top.
    /// </summary>
    public int CompareTo(DrawOrder other) =>
        Layer != other.Layer ? Layer - other.Layer
        : Order != other.Order ? Order.CompareTo(other.Order)
        : Depth != other.Depth ? other.Depth.CompareTo(Depth)
        : Group != other.Group ? Group - other.Group
        : OrderInGroup != other.OrderInGroup ? OrderInGroup.CompareTo(other.OrderInGroup)
        : Sequence - other.Sequence;
}
