namespace Tidewick.Engine;

/// <summary>A figure standing in the world with its origin on the node.</summary>
public sealed class FigureRenderer(IFigure figure) : Renderer
{
    private static readonly Matrix3x2 Placement = Matrix3x2.CreateScale(1 / Sprite.PixelsPerUnit);

    protected override Rect LocalBounds => figure.Reach.Transform(Placement);

    /// <summary>Where the figure is drawn in the world as it stands now; where it can reach, for a figure that cannot tell.</summary>
    public Rect Shown => (figure is Rig rig ? rig.Shown : figure.Reach).Transform(Placement * Node.ToWorld);

    protected override void Draw(Painter painter)
    {
        if (Tint.A > 0) figure.Draw(painter, Placement);
    }
}
