namespace Tidewick.Game.Framework;

// The coming and going of panels that are not popups.
public static partial class GameUtils
{
    private const float FADE_DURATION = 0.2f;
    private const float AppearSeconds = 0.3f;
    private const float ShrunkScale = 0.8f;
    private const float SwellSeconds = 0.2f;
    private const float SwellScale = 1.05f;

    /// <summary>Jumps to 0.8, swells to 1.05 by 0.2 s of the 0.3 s and settles to 1, eased from key to key.</summary>
    public static readonly Easing scaleCurve = Ease.Curve((0, ShrunkScale), (SwellSeconds / AppearSeconds, SwellScale), (1, 1));

    public static void PlayPopupAppearAnimation(Node? popup, OpacityGroup? group)
    {
        KillTweens(popup, group);
        group?.Alpha = 0;
        group?.TweenAlpha(1, FADE_DURATION);
        popup?.Scaled(0).TweenScale(1, AppearSeconds).SetEase(scaleCurve);
    }

    /// <summary>Calls back once, unless there is nothing to animate.</summary>
    public static void PlayPopupDisappearAnimation(Node? popup, OpacityGroup? group, Action? onComplete = null)
    {
        KillTweens(popup, group);
        var fade = group?.TweenAlpha(0, FADE_DURATION);
        var shrink = popup?.TweenScale(ShrunkScale, FADE_DURATION);
        (shrink ?? fade)?.OnComplete(onComplete);
    }

    private static void KillTweens(Node? popup, OpacityGroup? group)
    {
        Tween.Kill(popup);
        Tween.Kill(group);
    }
}
