namespace Tidewick.Engine;

/// <summary>A figure standing in the world with its origin on the node.</summary>
public sealed class FigureRenderer(IFigure figure) : Renderer
{
    private static readonly Matrix3x2 Placement = Matrix3x2.CreateScale(1 / Sprite.PixelsPerUnit);

    protected override Rect LocalBounds => figure.Reach.Transform(Placement);

    protected override void Draw(Painter painter)
    {
        if (Tint.A > 0) figure.Draw(painter, Placement);
    }
}
