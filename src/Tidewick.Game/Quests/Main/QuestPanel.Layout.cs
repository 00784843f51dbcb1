/*
 * Builds the bar as a scroll view over elementHolder, the column that takes the pooled rows, under
 * one canvasGroup that Show and Hide fade.
 */
namespace Tidewick.Game.Quests;

public sealed partial class QuestPanel
{
    private readonly ScrollViewHelper scrollHelper = new() { resize = true };

    public OpacityGroup canvasGroup { get; } = new();
    public Node elementHolder { get; } = Kit.Column(0).Node;
    public ScrollView scrollView { get; private set; } = null!;
    public Image hand { get; } = Kit.Picture("Ui/hand", 110);

    protected override IElement Build()
    {
        Node.With(canvasGroup).With(new QuestBarIdleHint(this));
        scrollView = Kit.Scroll(Axis.Vertical, elementHolder).Size(152, 710).With(scrollHelper);
        scrollView.ShowsThumb = false;
        // The hand's canvas lies one above that of the detail cards, so an open card does not
        // cover it.
        return Kit.Stack(scrollView, hand.Hidden().With(new Canvas(UiOrder.Hud + 2)).Straddle(Anchor.Center, 44, -40));
    }
}
