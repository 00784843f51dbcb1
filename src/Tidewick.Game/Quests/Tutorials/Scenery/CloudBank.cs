namespace Tidewick.Game.Quests;

/// <summary>A drift of mist that swallows taps, for a <see cref="CloudDisappear"/> to lift.</summary>
public sealed class CloudBank : Component
{
    private const int Kinds = 4;
    private const float LiftSeconds = 1.1f;
    private const float Opacity = 0.92f;
    private const float PartedSpread = 1.6f;

    private static readonly Rect PuffArea = Rect.Around(Vector2.Zero, new Vector2(3, 1.6f));

    /// <summary>Where each puff hangs, in world units from the bank's cell.</summary>
    public Vector2[] puffs = [];

    /// <summary>The point the puffs drift away from as the bank lifts, in the same units.</summary>
    public Vector2 middle;

    protected override IElement Build() => new Node("Puffs").With(new CloudBlockTouch()).Holding(puffs.Select(Puff));

    private IElement Puff(Vector2 place, int index)
    {
        var puff = new SpriteRenderer(Assets.Sprite($"World/cloud_{1 + index % Kinds}")) { Layer = SortingLayer.Cloud, Drift = 0.14f };
        return puff.With(new BoxCollider(PuffArea)).With(new Animator(
            new AnimationState("Idle", 0, _ => Part(0)),
            new AnimationState("Disappear", LiftSeconds, Part)));

        void Part(float share) =>
            puff.At(middle + (place - middle) * float.Lerp(1, PartedSpread, share)).Tint = Color.White.WithAlpha(Opacity * (1 - share));
    }
}
