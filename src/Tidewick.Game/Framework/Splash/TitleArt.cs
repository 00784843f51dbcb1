namespace Tidewick.Game.Framework;

/// <summary>The pictures behind the start-up screens.</summary>
public static class TitleArt
{
    /// <summary>The beach with the game's name over it.</summary>
    public static Canvas Screen(params IEnumerable<IElement> overlays) =>
        new Canvas(UiOrder.Hud)
            .Holding(Painting("Boot/splash"), Kit.Picture("Boot/logo").Width(880).Pin(Anchor.Top, -20, -30))
            .Holding(overlays);

    /// <summary>A picture that covers its parent, whatever the shape of the window.</summary>
    public static Image Painting(string key) => Kit.Picture(key).Fill().Do(picture => picture.Fit = ImageFit.Cover);
}
