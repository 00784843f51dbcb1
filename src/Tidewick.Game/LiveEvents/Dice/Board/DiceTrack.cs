/*
 * Lays the board's steps evenly round a rounded loop and moves the token along them. The places
 * are worked out once, when the component is created; Setup then fills the steps from the config
 * and sets the token down, and Walk hops it onward one step at a time. A step's reward is hidden
 * while the token stands there and shown again as it leaves.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>The loop of steps round the board's island, and the token that hops along it.</summary>
public sealed class DiceTrack : Component
{
    public const float HopSeconds = 0.5f;

    private const float HopHeight = 0.3f;
    private const int Samples = 1440;

    // Between an ellipse, at 2, and a rectangle.
    private const float Squareness = 3;

    private static readonly Vector2 Radii = new(6.9f, 2.94f);

    public IReadOnlyList<LiveopsDiceStepElement> steps { get; } = [.. Places().Select(place => new LiveopsDiceStepElement().At(place))];
    public Node playerController { get; } = new("Token");
    public Image avatar { get; } = Kit.Icon(70);

    /// <summary>Shows the board as it is configured now, with the token on the given step.</summary>
    public void Setup(LiveopsDiceConfig config, int currentStep)
    {
        // Zip stops at the shorter list, so a config with fewer steps leaves the remaining
        // elements as they were.
        foreach (var (element, step) in steps.Zip(config.steps)) element.Setup(step);
        playerController.Position = steps[currentStep].Node.Position;
        steps[currentStep].HideReward();
    }

    public IEnumerator Walk(int from, int count)
    {
        // The step number may run past the end, and the remainder brings it round: from the last
        // step, (step + 1) % steps.Count is 0.
        for (int step = from; step < from + count; step++)
        {
            steps[step % steps.Count].ShowReward();
            var hop = playerController.TweenJump(steps[(step + 1) % steps.Count].Node.Position, HopHeight, HopSeconds);
            yield return Wait.Until(() => !hop.IsRunning);
            AudioManager.Play("sfx/hop");
        }
    }

    protected override IElement Build() =>
        new Node("Steps").Holding(steps).Holding(playerController.Holding(
            new SpriteRenderer(Assets.Sprite("Dice/token")) { Layer = SortingLayer.Foreground },
            new WorldCanvas(avatar) { Layer = SortingLayer.Foreground, Order = 1 }.At(0, 0.82f)));

    protected override void OnDisable() => Tween.Kill(playerController);

    /// <summary>Evenly spaced, clockwise from the front.</summary>
    private static IEnumerable<Vector2> Places()
    {
        // The extra sample repeats the first point, so the last distance is the length of the
        // whole closed loop.
        var loop = Enumerable.Range(0, Samples + 1).Select(i => OnLoop(MathF.Tau * i / Samples)).ToList();
        List<float> distances = [0];
        foreach (var (from, to) in loop.Zip(loop.Skip(1))) distances.Add(distances[^1] + Vector2.Distance(from, to));

        // Equal angles do not give equal distances on this shape, so each step takes the first
        // sample at or past its share of the length. Step 0 gets sample 0, at (0, -2.94).
        return Enumerable.Range(0, LiveopsDiceConfig.TOTAL_STEP)
            .Select(step => loop[distances.FindIndex(distance => distance >= distances[^1] * step / LiveopsDiceConfig.TOTAL_STEP)]);
    }

    private static Vector2 OnLoop(float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        var direction = -new Vector2(sin, cos);
        // At an eighth of a turn sin and cos are both 0.707 and the divisor is 0.891, which gives
        // 0.794 of each radius, about (-5.48, -2.33); an ellipse would give 0.707.
        return Radii * direction / MathF.Pow(MathF.Pow(Math.Abs(sin), Squareness) + MathF.Pow(Math.Abs(cos), Squareness), 1 / Squareness);
    }
}
