namespace Tidewick.Game;

public static partial class Kit
{
    private const float HudIconSize = 120;
    private const float NudgeSeconds = 0.5f;

    /// <summary>For the HUD's side icons, drawn at three quarters: 16 px and more in a window of 1280x720, 14 in one of 1024x768.</summary>
    public const float SideCaptionSize = 40;

    /// <summary>The round HUD button of an offer or an event. Its caption, such as a countdown, lies on a pill.</summary>
    public static Button HudIcon(string picture, Action? onClick, Label? caption = null, Swatch? colour = null) =>
        Panel((colour ?? Palette.Paper).Flat(ShapeStyle.Round) with { Line = Palette.Wood.Dark, LineWidth = 6, Shadow = 6 },
            Picture(picture, HudIconSize * 0.84f),
            caption is null ? null : HudCaption(caption))
            .Size(HudIconSize).Clickable(onClick);

    private static IElement HudCaption(Label caption) =>
        Tag(Palette.Wood, caption.Do(label => label.Style = label.Style with { Size = SideCaptionSize }))
            .MinSize(HudIconSize + 26, 0).Padded(2, 0).Straddle(Anchor.Bottom, 0, 4);

    /// <summary>Asks for an icon, which arrives on a later frame. A missing one leaves the image empty.</summary>
    public static void LoadIcon(this Image image, string id, Action? onArrived = null) =>
        SpriteController.Instance.GetIconSprite(id, sprite =>
        {
            if (image.IsDestroyed) return;

            image.Sprite = sprite;
            onArrived?.Invoke();
        });

    /// <summary>Swells from a smaller scale to its full size, overshooting a little.</summary>
    public static void PopIn(this IElement element, float seconds = 0.25f, float from = 0)
    {
        Tween.Kill(element.Node);
        element.Scaled(from).Node.TweenScale(1, seconds).SetEase(Ease.OutBack);
    }

    /// <summary>Draws breath and shrinks to nothing.</summary>
    public static Tween PopOut(this IElement element, float seconds)
    {
        Tween.Kill(element.Node);
        return element.Node.TweenScale(0, seconds).SetEase(Ease.InBack);
    }

    /// <summary>Moves to and fro by so much for as long as it is shown. Its default state has the given name.</summary>
    public static Animator Nudging(IElement element, Vector2 reach, string state = "idle") =>
        new Animator(new AnimationState(state, 2 * NudgeSeconds, share => element.At(reach * Ease.InOut(2 * share)), Loops: true))
            .Holding(element).Untouchable();
}
