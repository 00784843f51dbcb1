namespace Tidewick.Engine;

/// <summary>How a picture meets a box of another shape.</summary>
public enum ImageFit { Contain, Cover, Stretch }

/// <summary>A sprite in the interface. Without a size of its own it is as large as the art; a sliced sprite always stretches.</summary>
public class Image(Sprite? sprite = null) : Graphic
{
    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            if (HasNode) Node.InvalidateLayout();
        }
    } = sprite;

    public ImageFit Fit { get; set; }

    public override Vector2 PreferredSize(float room) => (Sprite, Node.Box) switch
    {
        (null, _) => default,
        ({ Size: var art }, { Width: { } width }) => art * width / art.X,
        ({ Size: var art }, { Height: { } height }) => art * height / art.Y,
        ({ Size: var art }, _) => art,
    };

    protected override void Draw(Painter painter, in Rect area)
    {
        if (Sprite is null) return;
        var ratio = area.Size / Sprite.Size;
        var scale = Fit == ImageFit.Cover ? MathF.Max(ratio.X, ratio.Y) : MathF.Min(ratio.X, ratio.Y);
        var fills = Fit == ImageFit.Stretch || Sprite.Slice != default;
        painter.DrawSprite(Sprite, fills ? area : Rect.Around(area.Center, Sprite.Size * scale));
    }
}
