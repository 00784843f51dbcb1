/*
 * Shows a single shared arrow at a given position, growing it from StartScale to FullScale on each
 * Show until Hide switches it off.
 */
namespace Tidewick.Game.World;

/// <summary>The arrow that rises over a held object just before it lifts.</summary>
public sealed class ArrowMoveObject : Singleton<ArrowMoveObject>
{
    private const float StartScale = 0.25f;
    private const float FullScale = 1.4f;
    private const float GrowSeconds = 0.25f;

    public void Show(Vector2 position)
    {
        // A growth still running from an earlier Show would go on changing the scale after the
        // reset below.
        Tween.Kill(Node);
        this.At(position).Scaled(StartScale).SetActive(true);
        Node.TweenScale(FullScale, GrowSeconds);
    }

    public void Hide() => this.SetActive(false);

    protected override IElement Build()
    {
        // Starts switched off, so nothing is seen before the first Show.
        Hide();
        return new SpriteRenderer(Assets.Sprite("World/arrow_lift")) { Layer = SortingLayer.Overlay };
    }
}
