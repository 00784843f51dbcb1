namespace Tidewick.Engine;

/// <summary>A moving picture that can stand in the world or in the interface. It measures in art pixels, y up.</summary>
public interface IFigure : IElement
{
    /// <summary>An area that holds it however it moves.</summary>
    Rect Reach { get; }

    void Draw(Painter painter, in Matrix3x2 placement);
}

/// <summary>The two ways to make a figure visible.</summary>
public static class Figures
{
    public static T InWorld<T>(this T figure, SortingLayer layer = SortingLayer.Default, int order = 0) where T : IFigure =>
        figure.With(new FigureRenderer(figure) { Layer = layer, Order = order });

    /// <summary>Draws the figure with its origin in the middle of its node's box. It lets the pointer through.</summary>
    public static T AsWidget<T>(this T figure, float zoom = 1) where T : IFigure =>
        figure.With(new FigureGraphic(figure) { Zoom = zoom, BlocksPointer = false });
}
