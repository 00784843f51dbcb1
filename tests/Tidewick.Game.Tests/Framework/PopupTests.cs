/*
 * Checks the life cycle shared by popups, using a minimal one that counts its completed openings
 * and closings, and the hiding of the main interface. The constructor loads a scene holding only a
 * UIHolder, which the tests need before they touch Sample.Instance. Time moves only when a test
 * advances the game, so assertions can fall in the middle of an animation.
 */
namespace Tidewick.Game.Tests.Framework;

public sealed class PopupTests : IDisposable
{
    private readonly TestGame game = TestGame.Blank();

    public PopupTests() => LoadIsland();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_popup_overshoots_settles_and_hides_a_fifth_of_a_second_after_its_cross()
    {
        var popup = Sample.Instance;
        popup.Open();
        // Select is lazy, so the comparison itself advances the clock, to 0, 0.2 and 0.3 seconds
        // in turn.
        Assert.Equal([0.8f, 1.05f, 1], new[] { 0, 0.2, 0.1 }.Select(ScaleAfter));
        Assert.Equal((1, 1), (popup.TimesOpened, UIHolder.Instance.GetPopupActive()));

        game.Click(popup.Frame.CloseButton!);
        game.Advance(0.15);
        Assert.True(Sample.IsShowing);
        game.Advance(0.05);
        Assert.False(Sample.IsShowing);
    }

    [Fact]
    public void Closing_twice_while_it_opens_closes_once_and_never_finishes_opening()
    {
        var popup = Sample.Instance;
        popup.Open();
        game.Advance(0.1);
        // At 0.1 seconds the opening is still under way, so its completion must never be reported.
        // The second call comes during the 0.2 second fade and must not count as another close.
        popup.RunTweenClosePopup();
        game.Advance(0.1);
        popup.RunTweenClosePopup();
        game.Advance(1);

        Assert.Equal((0, 1), (popup.TimesOpened, popup.TimesClosed));
    }

    [Fact]
    public void Opening_during_the_fade_completes_that_close_and_stays_open()
    {
        var popup = Sample.Instance;
        popup.Open();
        popup.RunTweenClosePopup();
        // Reopening finishes the pending close first, which is why TimesClosed is 1, and the old
        // fade must not hide the popup afterwards.
        popup.Open();
        game.Advance(1);

        Assert.True(popup is { IsOpen: true, TimesClosed: 1 });
    }

    [Fact]
    public void Each_island_makes_its_own()
    {
        var first = Sample.Instance;
        Assert.Same(first, Sample.Instance);

        // Loading a scene replaces the old one, and Instance must then build a new popup instead
        // of returning the previous one.
        LoadIsland();
        Assert.NotSame(first, Sample.Instance);
    }

    [Fact]
    public void The_main_interface_returns_when_the_last_reason_to_hide_it_goes()
    {
        // Each node is a separate reason to hide the interface. Withdrawing one of two keeps it
        // hidden; only the second brings back visibility and input.
        var (holder, dialog, tutorial) = (UIHolder.Instance, new Node(), new Node());
        holder.SubscribeUIInactiveFactor(dialog);
        holder.SubscribeUIInactiveFactor(tutorial);
        holder.UnsubscribeUIInactiveFactor(dialog);
        game.Advance(0.1);
        Assert.True(holder.canvasGroup is { Alpha: 0, Interactable: false });

        holder.UnsubscribeUIInactiveFactor(tutorial);
        game.Advance(0.1);
        Assert.True(holder.canvasGroup is { Alpha: 1, Interactable: true, BlocksPointer: true });
    }

    private static void LoadIsland() => Stage.LoadNow("Island", scene => scene.Add(new UIHolder()));

    /// <summary>
    /// Seconds are counted from the previous call, not from the opening.
    /// </summary>
    private float ScaleAfter(double seconds)
    {
        game.Advance(seconds);
        return Sample.Instance.Frame.Node.Scale.X;
    }

    private sealed class Sample : BasePopup<Sample>
    {
        public int TimesOpened { get; private set; }

        public int TimesClosed { get; private set; }

        public override void OnCloseComplete()
        {
            TimesClosed++;
            // Counted before the base method runs, which must still be called so that the popup's
            // own closing work is done.
            base.OnCloseComplete();
        }

        protected override IElement Build() => Window("", new Node().Size(400));

        protected override void OnOpenSuccess() => TimesOpened++;
    }
}
