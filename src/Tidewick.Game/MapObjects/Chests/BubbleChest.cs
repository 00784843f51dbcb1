/*
 * Shows a reward's icon and count in a round bubble that grows at its place, then bobs up and down
 * without end. InitData can be called again to show another reward.
 */
namespace Tidewick.Game.MapObjects;

/// <summary>One thing a chest may hold, bobbing in a bubble around its place.</summary>
public sealed class BubbleChest(Vector2 place) : Component
{
    private const float RestSeconds = 1;
    private const float LongestBob = 10;

    private readonly Image bubbleIcon = Kit.Icon(88);
    private readonly Label quantityText = Kit.Label(Texts.Outlined);

    public void InitData(CountObject reward, float growSeconds)
    {
        bubbleIcon.ShowIcon(reward.id);
        quantityText.Text = $"{reward.countObscured}";
        // The old tween and the old Bob loop must both end first, or two loops would pull the same
        // node about.
        Tween.Kill(Node);
        StopAllRoutines();
        Node.At(place).Scaled(0).TweenScale(1, growSeconds);
        StartRoutine(Bob());
    }

    protected override IElement Build()
    {
        Node.Floating();
        return Kit.Panel(Surfaces.Card with { Radius = ShapeStyle.Round, Line = Color.White, LineWidth = 5, Shadow = 5 },
            bubbleIcon,
            quantityText.Straddle(Anchor.Bottom, 0, 10)).Size(124);
    }

    private IEnumerator Bob()
    {
        yield return Wait.RealSeconds(RestSeconds);
        while (true)
        {
            var (offset, seconds) = (Rng.Range(-LongestBob, LongestBob), Rng.Range(1f, 2f));
            // Two loops there and back: with 1.5 seconds each way, the wait below is 3 seconds.
            Node.TweenLocalMove(place + Vector2.UnitY * offset, seconds).SetEase(Ease.InOut).SetLoops(2, backAndForth: true);
            yield return Wait.Seconds(2 * seconds);
        }
    }
}
