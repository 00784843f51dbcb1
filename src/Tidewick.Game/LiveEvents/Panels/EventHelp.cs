/*
 * Covers its area with a shade and a row of cards joined by arrows, hidden until Show. Show
 * activates it and plays the clip that Build has made, whose callback, Reveal, scales the parts
 * in. The shade itself is the button that runs Close.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>How an event is played, in a few pictures that appear one after another. A click anywhere closes it.</summary>
/// <param name="steps">The key of each picture and of its caption.</param>
public sealed class EventHelp(params (string Picture, string Caption)[] steps) : Component
{
    /// <summary>
    /// Build names the animation with this and Show plays it by the same name.
    /// </summary>
    private const string Clip = "lvl1";
    private const float SecondsPerPart = 0.22f;

    private readonly SkeletalGraphicAnimationController player = new();

    public void Show()
    {
        this.SetActive(true);
        player.PlayAnimationDuplicate(Clip);
    }

    protected override IElement? Build()
    {
        // Each step yields an arrow and a card, and Skip drops the arrow before the first. Three
        // steps give five parts, revealed in 1.1 seconds.
        IElement[] parts = [.. steps.SelectMany(step => new IElement[] { Kit.Picture("Ui/arrow", 84).At(0, 60), Card(step) }).Skip(1)];
        var reveal = new Animator(new AnimationState(Clip, parts.Length * SecondsPerPart, share => Reveal(parts, share)));
        Node.Hidden().Fill().With(new Shape(Surfaces.DeepShade)).With(new Button(Close) { Squashes = false });
        return Kit.Column(56,
            Kit.Text("liveops_help_title", Texts.Banner),
            reveal.With(player).Holding(Kit.Row(14, parts)),
            Kit.Text("liveops_help_close", Texts.Outlined));
    }

    private void Close()
    {
        this.SetActive(false);
        TouchInputHelper.IgnoreEchoes();
    }

    private static LinearLayout Card((string Picture, string Caption) step) =>
        Kit.Column(20,
            Kit.Panel(Surfaces.Note with { Radius = 60 }, Kit.Picture(step.Picture, 220)).Size(290),
            Kit.Text(step.Caption, Texts.Outlined).Wrapped().Aligned(Anchor.Top).Size(380, 120));

    private static void Reveal(IElement[] parts, float share)
    {
        // With five parts and a share of 0.5, parts 0 and 1 are done, part 2 is halfway and the
        // others are still at the start.
        for (int i = 0; i < parts.Length; i++) parts[i].Scaled(Ease.OutBack(Math.Clamp(share * parts.Length - i, 0, 1)));
    }
}
