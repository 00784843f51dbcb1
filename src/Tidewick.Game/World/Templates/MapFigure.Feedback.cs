namespace Tidewick.Game.World;

// How a map object answers the finger and the axe.
public sealed partial class MapFigure
{
    private const float PopScale = 1.15f;
    private const float PopSeconds = 0.2f;
    private const float ShakeDegrees = 6;
    private const float ShakeSeconds = 0.45f;
    private const float ShakeSwings = 5;
    private const float SproutSeconds = 0.3f;
    private const float SquashDelay = 0.5f;
    private const float SquashSeconds = 0.25f;

    private static readonly Vector2 Squashed = new(1, 0.8f);

    public void SetOutline(bool isOutlined)
    {
        Picture.Outline = isOutlined ? Color.White : null;
        if (Ground is { } ground) ground.Outline = Picture.Outline;
    }

    /// <summary>Swells and settles, as when tapped.</summary>
    public void Pop() => AtRest().TweenScale(PopScale, PopSeconds).SetLoops(2, backAndForth: true);

    /// <summary>Rocks on its foot, as when struck.</summary>
    public void Shake()
    {
        var look = AtRest();
        Tween.Run(look, ShakeSeconds, t => look.Rotation = ShakeDegrees * (1 - t) * MathF.Sin(t * ShakeSwings * MathF.PI))
            .SetEase(Ease.Linear);
    }

    /// <summary>Springs up, as when it has just appeared.</summary>
    public void Sprout() => AtRest().Scaled(0.6f).TweenScale(1, SproutSeconds).SetEase(Ease.OutBack);

    /// <summary>After a moment sinks and springs back, as when it has been built.</summary>
    public void Squash() =>
        Holder.TweenScale(Squashed, SquashSeconds).SetDelay(SquashDelay).SetEase(Ease.Linear)
            .OnComplete(() => Holder.TweenScale(1, SquashSeconds).SetEase(Ease.OutBack));

    /// <summary>Leaves a likeness that sinks and fades, for an object that is about to be hidden.</summary>
    public void Crumble()
    {
        var likeness = Node.Scene!.Add(new SpriteRenderer(Picture.Sprite) { FlipX = IsMirrored, Tint = Picture.Tint }.At(Foot));
        likeness.Node.TweenScale(new Vector2(1.2f, 0.3f), SproutSeconds).SetEase(Ease.InBack);
        likeness.TweenAlpha(0, SproutSeconds).SetEase(Ease.InQuad).OnComplete(likeness.Node.Destroy);
    }

    /// <summary>Ends whatever movement the picture is in.</summary>
    public Node AtRest()
    {
        Tween.Kill(Picture.Node);
        return Picture.Node.Scaled(1).Rotated(0);
    }
}
