namespace Tidewick.Engine;

/// <summary>A figure in the interface. It takes no room of its own and may draw outside its box.</summary>
public sealed class FigureGraphic(IFigure figure) : Graphic
{
    /// <summary>Canvas pixels in one art pixel.</summary>
    public float Zoom { get; set; } = 1;

    protected override void Draw(Painter painter, in Rect area) =>
        figure.Draw(painter, Matrix3x2.CreateScale(Zoom) * Matrix3x2.CreateTranslation(area.Center));
}
