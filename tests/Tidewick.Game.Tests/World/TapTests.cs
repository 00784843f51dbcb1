/*
 * Checks what a click or touch on the island reaches: the thing drawn in front, the bubble above
 * it, a widget over both, or nothing. A test puts its own things on cells near a free one, sends
 * presses through the launched game's screen, and then reads the two counters each thing keeps. A
 * bubble's callback raises the count of actions, while the thing's click handler raises the count
 * of taps and opens or passes on to its bubble. Time moves only when a test advances the game, so
 * the order of presses, camera moves and waits is part of what is tested.
 */
namespace Tidewick.Game.Tests.World;

public sealed class TapTests : IDisposable
{
    private const string Wood = "m_01";

    /// <summary>
    /// Field initialisers run from top to bottom, so the game is launched before the next line asks
    /// for a free cell; swapping the two would ask before there is a game. xUnit makes a new
    /// instance for each test case, which therefore gets its own game and disposes of it.
    /// </summary>
    private readonly TestGame game = TestGame.LaunchPastOpening();
    private readonly Vector2Int clearing = Home.FreeCell(4);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tap_reaches_what_is_drawn_in_front_at_that_very_point()
    {
        // The palm stands nearer the viewer, and its outline covers part of the rock behind.
        var (behind, palm) = (Put("r_052", 1, 1), Put("r_032", 0, 0));
        // Forty points in a row, from 0.8 left of the rear rock's foot to 0.76 right of it and 0.2
        // above, cut down to those inside its exact outline. The lookup key then tells whether the
        // palm's outline holds the point too.
        var shared = Enumerable.Range(0, 40).Select(step => behind.Figure.Foot + new Vector2(step * 0.04f - 0.8f, 0.2f))
            .Where(behind.Figure.Collider.ContainsExactly).ToLookup(palm.Figure.Collider.ContainsExactly);

        game.ClickWorld(shared[true].First());
        Assert.Equal((1, 0), (palm.Taps, behind.Taps));

        // This point is inside the palm's bounding box but outside its outline, so a pick by boxes
        // would give it to the palm. First throws if there is no such point, which keeps the test
        // from passing on pictures that don't overlap this way.
        game.ClickWorld(shared[false].First(palm.Figure.Collider.Bounds.Contains));
        Assert.Equal((1, 1), (palm.Taps, behind.Taps));
    }

    [Fact]
    public void A_long_press_a_drag_and_a_click_under_a_widget_are_no_taps()
    {
        var rock = Put("r_051", 0, 0);
        // Held for 0.2 seconds without moving, then a drag of only six pixels: one is too long for
        // a tap, the other moves too far.
        game.Press(game.Aim(rock));
        game.Advance(0.2);
        game.Release();
        game.Drag(Input.PointerPosition, Input.PointerPosition + new Vector2(6, 0));

        var point = game.Aim(rock);
        Stage.Active.Add(new Canvas().Holding(Kit.Shade()));
        game.ClickAt(point);

        Assert.Equal(0, rock.Taps);
    }

    [Fact]
    public void A_widget_that_goes_as_it_is_clicked_takes_the_tap_with_it()
    {
        var rock = Put("r_051", 0, 0);
        var point = game.Aim(rock);
        var cover = new Canvas();
        // The shade's own click handler hides the canvas, so by the end of that click nothing
        // covers the rock any more. The first click must still count as the widget's; only the
        // second, made with the cover already gone, gets through.
        Stage.Active.Add(cover.Holding(Kit.Shade(() => cover.SetActive(false))));

        game.ClickAt(point);
        Assert.Equal((false, 0), (cover.IsLive, rock.Taps));
        game.ClickAt(point);
        Assert.Equal(1, rock.Taps);
    }

    // A short glide of one second that leaves the rock under the finger; the press and the release come before, in or after it.
    [Theory]
    [InlineData(-0.05, 0.05)]
    [InlineData(0.3, 0.4)]
    [InlineData(0.95, 1.05)]
    public void A_tap_with_the_view_gliding_under_it_reaches_nothing_on_the_island_but_the_interface_hears_it(double press, double release)
    {
        var rock = Put("r_051", 0, 0);
        var point = game.Aim(rock);
        // Moments are counted from the start of the glide. With a press at -0.05 the clock starts
        // there, and the finger is down for 0.05 seconds before the camera moves; with 0.3 and 0.4
        // it starts at zero, and the press lasts from 0.3 to 0.4 within the glide.
        var elapsed = Math.Min(press, 0);
        if (press < 0) game.Press(point);
        Until(0);
        CameraController.Instance.MoveTo(Camera.Main!.Node.Position + new Vector2(0.15f, 0), 1);
        Until(press);
        if (press >= 0) game.Press(point);
        Until(release);
        game.Release();
        Assert.Equal(0, rock.Taps);

        var clicks = 0;
        var cover = new Canvas();
        Stage.Active.Add(cover.Holding(Kit.Shade(() => clicks++)));
        // The target is counted from where the camera stands now, and the click follows at once,
        // while the view is moving. The shade hears it; once the cover is off and the second is
        // over, the same point reaches the rock, so both counts end at one.
        CameraController.Instance.MoveTo(Camera.Main!.Node.Position - new Vector2(0.15f, 0), 1);
        game.ClickAt(point);
        cover.SetActive(false);
        game.Advance(1);
        game.ClickAt(point);
        Assert.Equal((1, 1), (clicks, rock.Taps));

        void Until(double moment)
        {
            game.Advance(moment - elapsed);
            elapsed = moment;
        }
    }

    // A focus glide that leaves the rock and its bubble under the finger: neither hears a tap until the view is still. A zoom, such
    // as the one of a building's focus at the usual size, holds no tap back.
    [Theory]
    [InlineData("glide", false)]
    [InlineData("zoom", true)]
    public void A_tap_as_the_view_glides_reaches_neither_a_thing_nor_its_bubble_but_one_as_it_zooms_does(string move, bool heard)
    {
        var rock = Put("r_051", 0, 0);
        var point = game.Aim(rock);
        Move();
        game.ClickAt(point);
        Assert.Equal(heard ? 1 : 0, rock.Taps);
        game.Advance(1.1);
        // By here the bubble must be open after exactly one tap, whichever move is tested. A zoom
        // let the first click through, and a second would act on the bubble, so only the glide
        // clicks again.
        if (!heard) game.ClickAt(point);
        Assert.Equal(1, rock.Taps);

        Move();
        game.ClickAt(OnBubble());
        Assert.Equal((!heard, heard ? 1 : 0), (rock.Bubble.IsShowing, rock.Actions));
        game.Advance(1.1);
        if (!heard) game.ClickAt(OnBubble());
        Assert.Equal(1, rock.Actions);

        // Worked out anew at each call, since a glide shifts the bubble on the screen between the
        // two clicks.
        Vector2 OnBubble() => Camera.Main!.WorldToScreen(rock.Bubble.Node.Position + new Vector2(0, 0.6f));

        void Move()
        {
            var camera = CameraController.Instance;
            if (move == "glide") camera.MoveTo(camera.cam.Node.Position + new Vector2(0.1f, 0), 1);
            else camera.Zoom(camera.cam.Size, 1);
        }
    }

    // Wherever the bubble is drawn, over a rock behind its owner, a tap is the bubble's: all over the paper, which is wider for
    // the level it waits for, and on the badge of a quest that hangs over its corner. Where it is drawn is read from the picture.
    [Theory]
    [InlineData(1024, 768, true)]
    [InlineData(1024, 768, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(1920, 1080, false)]
    public void A_tap_anywhere_on_a_bubble_that_stands_over_something_else_is_the_bubbles(int width, int height, bool isUnlock)
    {
        game.Resize(width, height);
        var (rock, behind) = (Put("r_051", 0, 0), Put("r_052", 1, 1));
        game.LookAt(rock.Figure.Foot);
        Open();
        var drawn = DrawnPoints();
        Assert.Contains(drawn, point => behind.Figure.Collider.Contains(Camera.Main!.ScreenToWorld(point)));

        // Asks the picker directly for each drawn point, which sends no click and so leaves the
        // bubble open. The points are turned into text so that a failure lists where the bubble
        // was missed.
        var missed = drawn.Where(point => TouchGridController.Pick(Physics.OverlapPoint(Camera.Main!.ScreenToWorld(point)))?.Node != rock.Bubble.Node);
        Assert.Empty(missed.Select(point => $"{point}"));
        // Real clicks go to the leftmost point, the rightmost, and the one with the greatest sum
        // of X and Y, which is the upper right corner, as screen Y grows upwards.
        var taps = new[] { drawn.MinBy(point => point.X), drawn.MaxBy(point => point.X), drawn.MaxBy(point => point.Y + point.X) };
        foreach (var (point, done) in taps.Select((point, index) => (point, index + 1)))
        {
            game.ClickAt(point);
            // A tap on the bubble also raises its owner's count of taps, but the action follows
            // only when unlocking is allowed.
            Assert.Equal((done, 0, isUnlock ? done : 0), (rock.Taps, behind.Taps, rock.Actions));
            game.Advance(0.1);
            Open();
        }

        void Open()
        {
            // Shown directly and not by a tap, so reopening it between clicks leaves the count of
            // taps alone. The half second lets it settle before it is measured or clicked.
            rock.Bubble.Show(isUnlock, new CountObject(Wood, 5), unlockLevel: 12, countsForQuest: true);
            game.Advance(0.5);
        }

        // The middles of the pixels, three apart, that change once the bubble is left out, as do the pixels around them: the
        // smoothed rim, which the bubble only partly covers, is left aside.
        List<Vector2> DrawnPoints()
        {
            var sheet = rock.Bubble.Node.Find<WorldCanvas>()!;
            using var with = Snapshot.Take();
            // The sheet is made transparent and no time passes between the two pictures, so the
            // bubble alone makes them differ. The tint must be put back before the clicks that
            // follow.
            sheet.Tint = Color.White.WithAlpha(0);
            using var without = Snapshot.Take();
            sheet.Tint = Color.White;
            // Grown by 60 pixels so that parts hanging outside the reported box are searched as
            // well.
            var around = rock.Bubble.OnScreen!.Value.Grow(60);
            var points = new List<Vector2>();
            for (var y = MathF.Floor(around.Min.Y) + 0.5f; y < around.Max.Y; y += 3)
                for (var x = MathF.Floor(around.Min.X) + 0.5f; x < around.Max.X; x += 3)
                    if (IsDrawn(new Vector2(x, y))) points.Add(new Vector2(x, y));
            return points;

            // The differences of the three colour channels are added up: 0.02 in each gives 0.06
            // and counts as unchanged, 0.04 in each gives 0.12 and counts as drawn. The point and
            // its four neighbours must all pass.
            bool IsDrawn(Vector2 point) =>
                new[] { Vector2.Zero, Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY }.All(step =>
                {
                    var (one, other) = (with.ColorAt(point + step), without.ColorAt(point + step));
                    return Math.Abs(one.R - other.R) + Math.Abs(one.G - other.G) + Math.Abs(one.B - other.B) > 0.1f;
                });
        }
    }

    [Fact]
    public void A_bubble_dims_on_a_tap_elsewhere_and_then_needs_two_taps()
    {
        var rock = Put("r_051", 0, 0);
        var point = game.Aim(rock);
        game.ClickAt(point);
        Assert.Equal((true, true), (rock.Bubble.IsShowing, rock.Bubble.IsActive));
        Assert.Contains("5", game.ShownTexts);

        game.ClickAt(game.ScreenPointOf(clearing + new Vector2Int(3, 0)));
        Assert.False(rock.Bubble.IsActive);
        // The tap on the owner only wakes the dimmed bubble, so no action is counted yet; the next
        // one, on the bubble itself, acts and closes it.
        game.ClickAt(point);
        Assert.Equal((true, 0), (rock.Bubble.IsActive, rock.Actions));

        game.ClickWorld(rock.Bubble.Node.Position + new Vector2(0, 0.6f));
        Assert.Equal((false, 1), (rock.Bubble.IsShowing, rock.Actions));
    }

    // Opened there, or opened in the middle of the view and then panned there.
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(-1, 0, false)]
    [InlineData(1, 0, false)]
    [InlineData(0, 1, true)]
    [InlineData(1, 0, true)]
    public void A_bubble_by_an_edge_of_the_view_stays_whole_on_screen_below_the_top_bar(int across, int up, bool pans)
    {
        var rock = Put("r_051", 0, 0);
        if (pans)
        {
            game.LookAt(rock.Figure.Foot);
            rock.OnClick();
        }
        // Moving the view away from the rock puts the rock near the named edge: with across at 1
        // the view's centre goes left, and the rock stands nine tenths of the way to the right
        // edge.
        game.LookAt(rock.Figure.Foot - new Vector2(across * Home.HalfView.X * 0.9f, up * Home.HalfView.Y * 0.9f));
        if (!pans) rock.OnClick();
        game.Advance(0.3);

        var bubble = rock.Bubble.Node.FindAll<Image>().First(image => image.Node.IsShown).Node.Box.OnScreen;
        // The bar's height is in canvas units, so it is scaled to pixels by the screen's height
        // over the reference height. Half a pixel is taken off to allow for rounding.
        var topBar = UIPlay.TopBarHeight * Screen.Height / Canvas.ReferenceSize.Y - 0.5f;
        Assert.True(bubble.Min.X >= 0 && bubble.Max.X <= Screen.Width && bubble.Max.Y <= Screen.Height - topBar, $"{bubble} is cut off.");
    }

    // Held down under the top bar it would sit on the rock whose cost it gives, so it stands beside it, on the side with room.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_bubble_held_down_under_the_top_bar_stands_beside_its_owner_and_whole_on_screen(int across)
    {
        var rock = Put("r_051", 0, 0);
        game.LookAt(rock.Figure.Foot - new Vector2(across * Home.HalfView.X * 0.9f, Home.HalfView.Y * 0.55f));
        rock.OnClick();
        game.Advance(0.3);

        var camera = Camera.Main!;
        var bubble = rock.Bubble.Node.FindAll<Image>().First(image => image.Node.IsShown).Node.Box.OnScreen;
        var drawn = rock.Figure.Picture.Bounds;
        var body = Rect.Between(camera.WorldToScreen(drawn.Min), camera.WorldToScreen(drawn.Max));
        var topBar = UIPlay.TopBarHeight * Screen.Height / Canvas.ReferenceSize.Y - 0.5f;
        // Makes sure the case really arises: the bubble's lower edge is below the rock's top,
        // while the rock itself is clear of the bar. Without this, a bubble simply standing above
        // its rock would pass the next check for the wrong reason.
        Assert.True(bubble.Min.Y < body.Max.Y && body.Max.Y < Screen.Height - topBar, $"The bubble at {bubble} is not held down beside {body}.");
        Assert.True(bubble.Max.X <= body.Min.X || bubble.Min.X >= body.Max.X, $"The bubble at {bubble} covers its rock at {body}.");
        Assert.Equal(across == 1, bubble.Center.X < body.Center.X);
        Assert.True(bubble.Min.X >= 0 && bubble.Max.X <= Screen.Width && bubble.Max.Y <= Screen.Height - topBar, $"{bubble} is cut off.");
    }

    [Fact]
    public void A_bubble_follows_the_stock_acts_once_a_frame_and_closes_for_another_or_after_ten_seconds()
    {
        var (first, second) = (Put("r_051", 0, 0), Put("r_051", 3, 0));
        first.OnClick();
        Assert.Equal("World/bubble_red", Background(first));
        // The stock is changed first and the message sent after it, as the open bubble takes its
        // new background on that message.
        DataWrapperItem.AddItem(Wood, 5);
        MessageManager.Send(VekMessageType.OnDataChange);
        Assert.Equal("World/bubble_blue", Background(first));

        // No frame passes between these two calls, so only one action may come of them.
        first.OnClick();
        first.OnClick();
        Assert.Equal(1, first.Actions);

        second.OnClick();
        Assert.False(first.Bubble.IsShowing);
        game.Advance(9.9, frameSeconds: 0.1);
        Assert.True(second.Bubble.IsShowing);
        game.Advance(0.3, frameSeconds: 0.1);
        Assert.False(second.Bubble.IsShowing);

        static string Background(Thing thing) => thing.Bubble.Node.Find<Image>()!.Sprite!.Key;
    }

    // It is seen to go before its time is up, and a tap on its owner as it goes brings it back for another ten seconds.
    [Fact]
    public void A_bubble_shrinks_away_as_its_time_runs_out_and_a_tap_as_it_goes_keeps_it()
    {
        var rock = Put("r_051", 0, 0);
        rock.OnClick();
        game.Advance(9.7, frameSeconds: 0.05);
        Assert.Equal(1.25f, Scale(), 0.01f);
        // 9.95 seconds after opening it still shows but has shrunk below full size; 0.1 later its
        // ten seconds are over.
        game.Advance(0.25, frameSeconds: 0.05);
        Assert.True(rock.Bubble.IsShowing);
        Assert.InRange(Scale(), 0.05f, 1);
        game.Advance(0.1, frameSeconds: 0.05);
        Assert.False(rock.Bubble.IsShowing);

        rock.OnClick();
        // Dimmed first, so that the late tap wakes the bubble instead of acting, which keeps the
        // count of actions at zero. That tap comes at 9.9 seconds, and the bubble is still whole
        // at 10.4; 9.6 more makes 10.1 since the tap, and it is gone.
        rock.Bubble.Deactivate();
        game.Advance(9.9, frameSeconds: 0.05);
        rock.OnClick();
        game.Advance(0.5, frameSeconds: 0.05);
        Assert.Equal((true, true, 0), (rock.Bubble.IsShowing, rock.Bubble.IsActive, rock.Actions));
        Assert.Equal(1.25f, Scale(), 0.01f);
        game.Advance(9.6, frameSeconds: 0.05);
        Assert.False(rock.Bubble.IsShowing);

        float Scale() => rock.Bubble.Node.Find<WorldCanvas>()!.Node.Scale.X;
    }

    [Fact]
    public void Too_low_a_level_is_refused_and_a_locked_note_outlives_the_tap_that_opened_it()
    {
        var rock = Put("r_051", 0, 0);
        var note = new LockedMineralUI(rock.Figure);
        rock.Bubble.Show(isUnlock: false, CountObject.Zero, unlockLevel: 12);
        game.ClickObject(rock);
        Assert.Equal(0, rock.Actions);
        Assert.Superset(new HashSet<string> { "Level 12", GameUtils.GetTranslateText("Not enough level") }, game.ShownTexts.ToHashSet());

        // From here a tap runs this handler instead of the bubble's branch. The note opens in the
        // middle of the tap's handling, and that same tap must not count as one elsewhere that
        // closes it.
        rock.Tapped = () => note.Show("Locked");
        game.ClickObject(rock);
        Assert.True(note.IsActive);
        game.ClickAt(game.ScreenPointOf(clearing + new Vector2Int(3, 0)));
        Assert.False(note.IsActive);
    }

    /// <summary>
    /// Puts a thing on the stage at an offset from the free cell and switches its collider on,
    /// since the tests aim and pick by it.
    /// </summary>
    private Thing Put(string picture, int x, int y)
    {
        var recipe = new ObjectTemplate { id = "thing", picture = picture, cell = clearing + new Vector2Int(x, y) };
        var thing = Stage.Active.Add(ObjectTemplates.Create(recipe)).Add<Thing>();
        thing.Figure.Collider.Enabled = true;
        return thing;
    }

    private sealed class Thing : GridObject, ITouchableGridObject
    {
        public int Taps { get; private set; }
        public int Actions { get; private set; }
        public Action? Tapped { get; set; }
        /// <summary>
        /// Made on first use, when the figure it hangs on is there, and kept, so a thing has one
        /// bubble whose callback counts its actions.
        /// </summary>
        public HarvestMineralUI Bubble => field ??= new HarvestMineralUI(Figure, () => Actions++);

        public void OnClick()
        {
            // Counted before any branch, so a tap shows here even if the bubble refuses it.
            Taps++;
            if (Tapped is not null) Tapped();
            else if (Bubble.IsShowing) Bubble.OnClick();
            else Bubble.Show(isUnlock: true, new CountObject(Wood, 5), unlockLevel: 0);
        }
    }
}
