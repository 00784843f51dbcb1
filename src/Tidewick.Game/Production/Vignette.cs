namespace Tidewick.Game.Production;

/// <summary>A building or the like, standing on a patch of ground.</summary>
public sealed class Vignette(string ground = "Ui/lawn") : Component
{
    private const float PictureSize = 336;

    private readonly Image icon = Kit.Icon(PictureSize);

    /// <summary>Shows the icon of the id unless given another picture.</summary>
    public void Show(string id, Sprite? picture = null)
    {
        if (picture is null) icon.ShowIcon(id);
        else icon.Sprite = picture;

        // No taller than the drawing, so that a low one still stands on the ground.
        if (icon.Sprite?.Bounds is { } drawn) icon.Height(PictureSize * Math.Min(drawn.Height / drawn.Width, 1));
    }

    protected override IElement Build() =>
        Kit.Stack(Kit.Picture(ground).Pin(Anchor.Bottom), icon.Pin(Anchor.Bottom, 0, 20)).Size(380, 356);
}
