/*
 * Lays out three captioned pictures with arrows between them and grows them in, one by one. Build
 * gives the same array to the row and to the animator, whose state calls Reveal with the share of
 * the time gone.
 */
namespace Tidewick.Game.Quests;

/// <summary>Explains a pass in three pictures, which pop up one after another. A tap anywhere ends it.</summary>
public sealed class SideQuestTut(SideQuestPass pass, Action onClose) : Component
{
    private const float RevealSeconds = 1.2f;

    protected override IElement Build()
    {
        IElement[] steps =
        [
            Step(Assets.Sprite("Ui/quest"), "pass_help_tasks"),
            Kit.Picture("Ui/arrow", 96),
            Step(pass.ArtOf("progress"), "pass_help_points"),
            Kit.Picture("Ui/arrow", 96),
            Step(pass.ArtOf("pack"), "pass_help_rewards"),
        ];
        Node.Fill().With(new Animator(new AnimationState("lvl1", RevealSeconds, share => Reveal(steps, share))));
        return Kit.Column(56, Kit.Text("pass_help_title", Texts.Banner), Kit.Row(24, steps), Kit.Text("pass_help_close", Texts.Outlined))
            .Fill().Clickable(onClose).Do(button => button.Squashes = false);
    }

    private static Shape Step(Sprite? picture, string key) =>
        Kit.Panel(Surfaces.Note, Kit.Column(14, new Image(picture).Named("Icon").Size(220), Kit.Text(key).Wrapped().Size(330, 90)))
            .Padded(24, 26);

    private static void Reveal(IElement[] steps, float share)
    {
        // Each of the five elements gets a fifth of the time, 0.24 seconds. At share 0.5 the
        // product is 2.5, so elements 0 and 1 are full, 2 is halfway through its ease, and 3 and 4
        // are still at zero.
        for (int i = 0; i < steps.Length; i++) steps[i].Scaled(Ease.OutBack(Math.Clamp(share * steps.Length - i, 0, 1)));
    }
}
