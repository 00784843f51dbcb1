/*
 * Builds the full-screen level card and the animation of its banner. Banner defines two clips, an
 * arrival that runs once and a breathing loop, which Init plays and queues by the names "start"
 * and "loop", so those names must match.
 */
namespace Tidewick.Game.Hud;

public sealed partial class LevelupUI
{
    private readonly Label textAvailable = Kit.Text("level_up_rewards", Palette.Wood.Text(44));
    private Animator bannerAnimation = null!;

    public Label textLevel { get; } = Kit.Label(Palette.Blue.Text(140));

    public RewardList unlockPanel { get; } = new(170, Texts.SmallOutlined);

    public Label objContinue { get; } = Kit.Text("tap_to_continue", Texts.Outlined);

    protected override IElement Build()
    {
        // It closes at a click anywhere, so no popup that opens at the same moment may lie over it.
        Node.With(claim).With(new Canvas(UiOrder.OverPopups + 1));
        popup = Kit.Stack(Banner().At(0, 250), textAvailable.At(0, -85), unlockPanel.At(0, -265), objContinue.At(0, -460)).Size(1400, 1000);
        return Kit.Stack(new Shape(Surfaces.DeepShade).Fill(), popup).Fill();
    }

    private Animator Banner()
    {
        var star = Kit.Picture("Ui/level_medal").Holding(textLevel.Width(190).At(0, -8)).At(0, 40);
        var ribbon = Kit.Ribbon(Kit.Text("level_up_title", Palette.Ribbon.Text(76)).Padded(50, 0)).At(0, -185);
        return bannerAnimation = new Animator(new("start", 0.8f, Arrive), new("loop", 2.4f, Breathe, Loops: true))
            .Holding(Kit.Rays(900), star, ribbon);

        void Arrive(float share)
        {
            star.Scaled(Ease.OutBack(share)).Rotated(40 * (1 - Ease.OutCubic(share)));
            // The ribbon waits for the star: its share is 0 until halfway, 0.5 at 0.75 and 1 at
            // the end.
            ribbon.Scale = new Vector2(Ease.OutBack(Math.Max(2 * share - 1, 0)), 1);
        }

        void Breathe(float share)
        {
            // The sine makes one full turn per loop, 2 degrees to each side, and ends at 0, so the
            // tilt does not jump between repeats.
            star.Scaled(1 + 0.04f * Ease.InOut(2 * share)).Rotated(2 * MathF.Sin(MathF.Tau * share));
            ribbon.Scaled(1);
        }
    }
}
