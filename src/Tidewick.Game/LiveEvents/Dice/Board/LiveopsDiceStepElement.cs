/*
 * Shows a board step's colour and reward, and lets the reward icon bob in a loop. Setup fills the
 * step in from its configuration, while ShowReward and HideReward only switch the panel. Each time
 * the step is enabled, its bob is held back according to its place among its siblings, which turns
 * the separate loops into a wave.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>One step of the board: a coloured stone, with its reward bobbing over it.</summary>
public sealed class LiveopsDiceStepElement : Component
{
    private const float BobSeconds = 4;
    private const float BobHeight = 12;
    private const int MiddleStep = 18;
    private const float WaveStepsPerSecond = 9;

    /// <summary>
    /// The order must follow LiveopsDiceConfig.Color, whose number is the index here. A number
    /// outside the list falls back to the first sprite.
    /// </summary>
    private static readonly IReadOnlyList<string> colorSprites =
        ["Dice/step_normal", "Dice/step_blue", "Dice/step_turquoise", "Dice/step_gold"];

    /// <summary>
    /// With a loop of 4 s the icon peaks at 0.32 s, is down again at 0.72 s and rests for the
    /// remaining time.
    /// </summary>
    private static readonly Easing Bob = Ease.Curve((0, 0), (0.08f, 1), (0.18f, 0), (1, 0));

    private readonly SpriteRenderer colorImage = new() { Layer = SortingLayer.Midground };
    private Animator animator = null!;

    public LiveopsDiceConfig.Step config { get; private set; } = new();
    public Image iconReward { get; } = Kit.Icon(62);
    public Label textQuantity { get; } = Kit.Label(Palette.Wood.Text(26));
    public WorldCanvas rewardPanel { get; private set; } = null!;

    public void Setup(LiveopsDiceConfig.Step step)
    {
        config = step;
        colorImage.Sprite = Assets.Sprite(colorSprites.ElementAtOrDefault((int)step.color) ?? colorSprites[0]);
        iconReward.ShowIcon(step.reward.id);
        textQuantity.Text = step.reward.Quantity;
        ShowReward();
    }

    public void ShowReward() => rewardPanel.SetActive(config.reward.id.Length > 0);

    public void HideReward() => rewardPanel.SetActive(false);

    protected override IElement Build()
    {
        var bobbing = new AnimationState("idle", BobSeconds, share => iconReward.At(0, 20 + BobHeight * Bob(share)), Loops: true);
        animator = Node.Add(new Animator(bobbing));
        rewardPanel = new WorldCanvas(iconReward, textQuantity.At(0, -18)) { Layer = SortingLayer.Default };
        return colorImage.Holding(rewardPanel);
    }

    // The bob runs round both sides of the board as a wave.
    protected override void OnEnable()
    {
        // Holding the animator at 0 keeps the steps from bobbing in unison until their delays are
        // over. Step 18 starts at once, step 9 after 9 / 9 = 1 s and step 0 after 2 s.
        animator.Speed = 0;
        this.DelayInvoke(() => animator.Speed = 1, Math.Abs(MiddleStep - Node.SiblingIndex) / WaveStepsPerSecond, selfRoutine: true);
    }
}
