namespace Tidewick.Game.Tests.Quests;

/// <summary>The shipped opening, played by someone who does only what the screen asks.</summary>
public sealed class OpeningTests
{
    private const float HoleRim = 14;
    private const float MiddleOfWords = 0.3f;
    private const float MiddleOfPicture = 0.5f;

    internal static bool IsOver => DataWrapperQuest.IsQuestCompleted("q1_06") && !TutorialController.IsRunning && !Interruptions.Any;

    internal static void AssertFreeAtLevel3(TestGame game)
    {
        game.FollowGuidanceUntil(() => IsOver);
        game.Advance(3);
        game.FollowGuidanceUntil(() => IsOver && DataWrapperInfo.Level >= 3);
        game.Advance(1);
        Assert.False(TouchInputHelper.Instance.IsBlocked);
        Assert.True(TestGame.CanClick(UIPlay.Instance.buildIcon));
        Assert.NotEmpty(QuestPanel.Instance.Rows);
    }

    [Fact]
    public void The_tutorials_alone_lead_from_the_first_frame_to_level_3()
    {
        using var game = TestGame.Boot();
        game.AcceptAndSkipTheStory();
        var untranslated = new HashSet<string>();

        game.FollowGuidanceUntil(() =>
        {
            if (Time.Frame % 10 == 0) untranslated.UnionWith(game.ShownTexts.Where(text => text.Contains("tut_")));
            return IsOver;
        });

        AssertFreeAtLevel3(game);
        Assert.Empty(untranslated);
        Assert.Equal(["tt1_0", "tt1_1", "tt1_1_2", "tt1_1_3", "tt1_2", "tt1_3", "tt1_4", "tt1_5"],
            DataController.Instance.gameData.tutorials);
    }

    // Each new quest of the opening comes with a lesson that begins with Emma's lines: its card opens before them or after them,
    // and never as they rise.
    [Fact]
    public void Through_the_opening_the_cards_of_new_quests_and_the_dialogs_take_turns()
    {
        using var game = TestGame.Launch(TestSetup.NewPlayer);
        var turns = new TakingTurns();

        game.FollowGuidanceUntil(() =>
        {
            turns.Look();
            return IsOver;
        });

        Assert.True(turns.Faults.Count == 0, string.Join("\n", turns.Faults.Distinct()));
        Assert.Superset(new HashSet<string> { "q1_03", "q1_04", "q1_05", "q1_06" }, turns.Opened.ToHashSet());
    }

    [Theory]
    [MemberData(nameof(Windows.Sizes), MemberType = typeof(Windows))]
    public void Emmas_notes_leave_what_they_point_at_every_window_title_and_word_Emma_the_top_counters_and_toasts_in_sight(int width, int height)
    {
        using var game = TestGame.Launch(TestSetup.NewPlayer);
        game.Resize(width, height);
        var (covered, looked, told) = (new HashSet<string>(), new HashSet<string>(), new HashSet<string>());

        game.FollowGuidanceUntil(() =>
        {
            LookAtNote(covered, looked);
            if (looked.Contains(TestGame.TutorialStep) && told.Add(TestGame.TutorialStep)) Stage.Find<TutorialHelper>()?.ClickOutside();
            return IsOver;
        });

        Assert.Equal([], covered);
        Assert.InRange(looked.Count, 15, int.MaxValue);
        Assert.Contains("tt1_0_4", looked);
        Assert.Contains("tt1_3_3", looked);
        Assert.Contains("tt1_5_3", looked);
    }

    /// <summary>Notes what a ready step's note hides of its target, of the hand and of the windows' titles and words.</summary>
    internal static void LookAtNote(HashSet<string> covered, HashSet<string> looked) => LookAtNote(covered, looked, isAnyWindow: true);

    /// <summary>As <see cref="LookAtNote(HashSet{string}, HashSet{string})"/>, for framed windows only and the words of the note only.</summary>
    internal static void LookAtNoteOverFramedWindows(HashSet<string> covered, HashSet<string> looked) => LookAtNote(covered, looked, isAnyWindow: false);

    private static void LookAtNote(HashSet<string> covered, HashSet<string> looked, bool isAnyWindow)
    {
        if (Stage.Find<Spotlight>() is not { Hole: { } hole } spotlight || spotlight.Node.Parent?.Find("Note") is not { IsShown: true } note)
            return;
        looked.Add(TestGame.TutorialStep);
        covered.UnionWith(Covered(spotlight.Node.Parent, Local(spotlight.Node.Parent, note.Box.OnScreen), hole, isAnyWindow));
        var under = isAnyWindow ? note.Box.OnScreen : note.Find<Label>()?.WordsOnScreen;
        if (spotlight.Node.Parent.Get<Guide>()?.Hand is { Node.IsShown: true } hand && under?.Overlaps(hand.Drawn) == true)
            covered.Add($"{TestGame.TutorialStep}: the hand on the note, {Shared(under.Value, hand.Drawn)} px in");
    }

    private static IEnumerable<string> Covered(Node guide, Rect note, Rect hole, bool isAnyWindow)
    {
        // Where the screen is short, the note may lie over the rim of light that the hole leaves around its targets.
        if (note.Overlaps(hole.Grow(-HoleRim))) yield return $"{TestGame.TutorialStep}: its target";
        foreach (var card in QuestPanel.Instance.Rows.Where(row => row.IsDetailShown && Inherited.At(row.detailPanel).Alpha > 0))
        {
            if (note.Overlaps(Local(guide, card.buttonFind.Node))) yield return $"{TestGame.TutorialStep}: Find on the card of {card.Data.id}";
        }
        foreach (var about in guide.Get<Guide>()?.KeepsInSight.Select(find => find()).OfType<IElement>() ?? [])
        {
            if (about.Node.IsShown && note.Overlaps(Local(guide, about.Node))) yield return $"{TestGame.TutorialStep}: what it is about";
        }
        if (UIPlay.Instance is { canvasGroup.Alpha: > 0, panelCounters.IsShown: true } hud && note.Overlaps(Local(guide, hud.panelCounters)))
            yield return $"{TestGame.TutorialStep}: the energy and gem counters";
        if (Notify.IsShowing && note.Overlaps(Local(guide, Notify.Instance.conten.Node)))
            yield return $"{TestGame.TutorialStep}: the toast \"{Notify.Instance.conten.PlainText}\"";
        var isMapInFront = !Stage.FindAll<Popup>().Any(popup => popup.IsOpen && popup.Frame is not null);
        if (isMapInFront && Emma is { } emma && emma.Shown.Transform(Camera.Main!.ToScreen) is var shown && !IsBehindWindow(shown.Center)
            && note.Overlaps(Local(guide, shown)))
            yield return $"{TestGame.TutorialStep}: Emma on the island";
        var (left, right) = UIPlay.Instance.canvasGroup.Alpha > 0 && isMapInFront ? UIPlay.Instance.BottomCornersOnScreen() : default;
        foreach (var corner in new[] { left, right }.OfType<Rect>().Select(corner => Local(guide, corner)))
        {
            if (corner.Overlaps(hole) && note.Overlaps(corner)) yield return $"{TestGame.TutorialStep}: the buttons beside the one it asks for";
        }
        foreach (var frame in Stage.FindAll<WindowFrame>())
        {
            foreach (var part in new[] { frame.Title.Node.Parent!, frame.CloseButton?.Node }.OfType<Node>())
            {
                if (note.Overlaps(Local(guide, part)))
                    yield return $"{TestGame.TutorialStep}: the title of {frame.Title.PlainText}";
            }
        }

        foreach (var (window, name) in OpenWindows().Where(window => isAnyWindow || window.Window.Get<Popup>()!.Frame is not null))
        {
            foreach (var words in window.FindAll<Label>().Where(label => label.PlainText.Trim() != ""))
            {
                if (note.Overlaps(Local(guide, words.Node))) yield return $"{TestGame.TutorialStep}: \"{words.PlainText}\" in {name}";
            }
        }
    }

    // Every window on screen, framed or not, such as the building menu, by its title or its kind.
    private static IEnumerable<(Node Window, string Name)> OpenWindows() =>
        Stage.FindAll<Popup>().Where(popup => popup.IsOpen)
            .Select(popup => (popup.Node, popup.Frame?.Title.PlainText is { Length: > 0 } title ? title : popup.GetType().Name));

    // Such as behind the building menu, where no note can hide her.
    private static bool IsBehindWindow(Vector2 onScreen) =>
        Stage.FindAll<Popup>().Any(popup => popup.IsOpen && popup.Node.FindAll<Shape>().Any(panel => panel.Node.Box.OnScreen.Contains(onScreen)));

    private static FigureRenderer? Emma
    {
        get
        {
            var emma = CharacterController.Instance.characters.Find(one => one.characterName == CharacterName.Emma);
            return emma?.Body.Node.Get<FigureRenderer>() is { IsLive: true } figure ? figure : null;
        }
    }

    [Fact]
    public void The_light_and_the_hand_at_a_thing_to_click_or_drag_leave_the_words_on_and_beside_it_and_the_next_buttons_in_sight()
    {
        using var game = TestGame.Launch(TestSetup.NewPlayer);
        var (hidden, looked) = (new HashSet<string>(), new HashSet<string>());

        game.FollowGuidanceUntil(() =>
        {
            LookAtLightAndHand(hidden, looked);
            return IsOver;
        });

        Assert.Equal([], hidden);
        Assert.Superset(new HashSet<string> { "tt1_1_5", "tt1_2_3", "tt1_3_3", "tt1_3_4", "tt1_3_5", "tt1_5_3" }, looked);
    }

    /// <summary>
    /// Notes the words of a window that the rim of light round a ready step's targets to click or drag runs across, the words
    /// within the light or in a window whose middle the hand at a thing to click lies on, and the window's buttons outside the
    /// light that it lies on.
    /// </summary>
    internal static void LookAtLightAndHand(HashSet<string> hidden, HashSet<string> looked)
    {
        if (Stage.Find<Spotlight>() is not { Hole: { } hole } spotlight || spotlight.Node.Parent is not { } guide) return;
        if (guide.Get<Guide>() is not { Asks: Guide.Gesture.Tap or Guide.Gesture.Drag, IsReady: true } step) return;
        looked.Add(TestGame.TutorialStep);
        foreach (var (window, name) in OpenWindows())
        {
            foreach (var words in window.FindAll<Label>().Where(label => label.PlainText.Trim() != ""))
            {
                var area = step.Asks == Guide.Gesture.Drag ? Local(guide, words.WordsOnScreen) : Local(guide, words.Node);
                if (area.Overlaps(hole) && hole.Union(area) != hole)
                    hidden.Add($"{TestGame.TutorialStep}: the light runs across \"{words.PlainText}\" in {name}");
            }
        }

        var hand = Local(guide, step.Hand.Drawn);
        var inWindows = OpenWindows().SelectMany(window => window.Window.FindAll<Label>()).ToHashSet();
        var isPickingUp = step.Asks == Guide.Gesture.Drag && step.Hand.Node.IsShown
            && Vector2.Distance(step.Hand.Node.LocalPosition, step.Start.LocalPosition) < 1;
        foreach (var words in Stage.FindAll<Label>().Where(label => label.IsLive && label.PlainText.Trim() != "" && !label.Node.IsWithin(guide)))
        {
            var area = Local(guide, words.Node);
            var isInLight = hole.Union(area) == hole;
            var isSeen = step.Asks == Guide.Gesture.Tap ? isInLight || inWindows.Contains(words) : isPickingUp && inWindows.Contains(words);
            if (isSeen && hand.Overlaps(Rect.Around(area.Center, area.Size * MiddleOfWords)))
                hidden.Add($"{TestGame.TutorialStep}: the hand lies on \"{words.PlainText}\"{(isInLight ? "" : " beside the light")}");
        }

        if (step.Asks == Guide.Gesture.Drag) return;

        foreach (var button in OpenWindows().SelectMany(window => window.Window.FindAll<KitButton>()))
        {
            var area = Local(guide, button.Node);
            if (button.IsLive && !area.Overlaps(hole) && hand.Overlaps(Rect.Around(area.Center, area.Size * MiddleOfWords)))
                hidden.Add($"{TestGame.TutorialStep}: the hand lies on the button \"{button.Caption.PlainText}\" beside the light");
        }

        foreach (var picture in OpenWindows().SelectMany(window => window.Window.FindAll<Image>()).Where(picture => picture.Sprite is not null))
        {
            var area = Local(guide, picture.Node);
            if (hole.Union(area) == hole && hand.Overlaps(Rect.Around(area.Center, area.Size * MiddleOfPicture)))
                hidden.Add($"{TestGame.TutorialStep}: the hand lies on the picture {picture.Sprite!.Key} in the light");
        }
    }

    // The light from a recipe to its slot took in the advice between them and stopped there, so its rim ran down the middle of
    // the shelf, the advice and the bench, and left the right of each and the bench's carving in the dark.
    [Theory]
    [MemberData(nameof(Windows.Sizes), MemberType = typeof(Windows))]
    public void The_light_from_a_dish_to_its_slot_reaches_both_ends_of_each_row_of_the_window_it_runs_across(int width, int height)
    {
        using var game = TestGame.Launch(TestSetup.NewPlayer);
        game.Resize(width, height);
        var cut = new List<string>();

        foreach (var step in new[] { "tt1_3_3", "tt1_5_3" })
        {
            game.FollowGuidanceTo(step);
            game.Advance(1.3);
            var guide = TutorialController.Instance.Node.Find<Guide>()!;
            var hole = guide.Node.Find<Spotlight>()!.Hole!.Value;
            var (lit, window) = (hole.Grow(HoleRim), Stage.FindAll<Popup>().Last(popup => popup.IsOpen && popup.Frame is not null));
            foreach (var panel in window.Node.FindAll<Shape>().Where(panel => panel.Node.IsShown))
            {
                var area = Local(guide.Node, panel.Node);
                var isHolding = area.Grow(HoleRim).Union(hole) == area.Grow(HoleRim);
                var hasEndsLit = area.Width >= area.Height
                    ? area.Min.X >= lit.Min.X && area.Max.X <= lit.Max.X
                    : area.Min.Y >= lit.Min.Y && area.Max.Y <= lit.Max.Y;
                if (area.Overlaps(hole.Grow(-HoleRim)) && !isHolding && !hasEndsLit)
                    cut.Add($"{step}: the panel at {area} by the light at {hole}");
            }
        }

        Assert.Equal([], cut);
    }

    private static Rect Local(Node guide, Node widget) => Local(guide, widget.Box.OnScreen);

    private static Vector2 Shared(Rect a, Rect b) => Vector2.Min(a.Max, b.Max) - Vector2.Max(a.Min, b.Min);

    private static Rect Local(Node guide, Rect onScreen) => Rect.Between(guide.ToLocal(onScreen.Min), guide.ToLocal(onScreen.Max));

    // The note looked through the whole island for open windows every frame, and a hand on a button weighed every spot of it
    // against the window's words: a lesson held still made 260 KB of garbage every frame and 1.3 MB every third of a second.
    [Theory]
    [InlineData("tt1_0_4")] // James
    [InlineData("tt1_1_2")] // the tuft
    [InlineData("tt1_1_3")] // its cost bubble
    [InlineData("tt1_1_2_2")] // the energy, only to be read
    [InlineData("tt1_1_3_1")] // Find on the quest's card
    [InlineData("tt1_2_3")] // the grill's repair
    [InlineData("tt1_3_3")] // the bowl dragged to the grill
    [InlineData("tt1_3_4")] // finished for free
    [InlineData("tt1_3_5")] // the bowl
    [InlineData("tt1_4_3")] // the table's repair
    [InlineData("tt1_5_3")] // the food dragged to the table
    [InlineData("tt1_5_4")] // Eat
    [InlineData("tt1_5_6")] // following the quests
    [InlineData("tt2_1_1")] // the workshop
    [InlineData("tt2_1_2")] // rope dragged to its lane
    [InlineData("tt2_1_3")] // the lane, only to be read
    public void A_lesson_held_still_makes_no_more_garbage_than_a_still_island(string step)
    {
        using var game = step.StartsWith("tt2_1", StringComparison.Ordinal) ? AtTheWorkshop() : TestGame.Launch(TestSetup.NewPlayer);
        game.FollowGuidanceTo(step);
        // The window and the light settle in their first second.
        game.Advance(1);

        var busiest = game.BytesAllocatedByBusiestFrame(seconds: 3);
        Assert.Equal(step, TestGame.TutorialStep);
        Assert.True(busiest < World.IslandTests.BusiestStillFrameBytes, $"At {step} the busiest frame made {busiest} bytes.");

        static TestGame AtTheWorkshop()
        {
            var game = TestGame.LaunchPastOpening();
            game.Restore("b_04");
            game.SetStock("m_03", 2);
            DataWrapperInfo.Level = ConfigWrapperQuest.GetQuestData("q2_02")!.unlockLevel;
            game.Unplay("tt2_1");
            game.OpenQuests("q2_02");
            return game;
        }
    }

    // On the tuft's cost bubble the finger pressed the bubble's lower rim by its tail and rose off it onto the tuft at every tap.
    [Theory]
    [MemberData(nameof(Windows.Sizes), MemberType = typeof(Windows))]
    public void The_finger_on_a_cost_bubble_stays_on_the_bubble_as_it_taps(int width, int height)
    {
        // The paper's body is drawn from 3 to 68 of its 88 pixels from the top; the tail hangs below.
        const float BodyTop = 3f / 88, BodyBottom = 68f / 88, InFromTheRim = 2;
        using var game = TestGame.Launch(TestSetup.NewPlayer);
        game.Resize(width, height);
        game.FollowGuidanceTo("tt1_1_3");
        // Once the bubble has popped in.
        game.Advance(0.3);
        var hand = TutorialController.Instance.Node.Find<Guide>()!.Hand;
        var paper = Stage.FindAll<HarvestMineralUI>().Single(bubble => bubble.IsShowing).OnScreen!.Value;
        var body = Rect.Between(
            new Vector2(paper.Min.X, paper.Max.Y - paper.Height * BodyBottom), new Vector2(paper.Max.X, paper.Max.Y - paper.Height * BodyTop));

        for (var frame = 0; frame < 24; frame++)
        {
            Assert.True(body.Grow(-InFromTheRim).Contains(hand.TipOnScreen), $"The finger at {hand.TipOnScreen} is off the bubble's body at {body}, frame {frame}.");
            game.Advance(0.05);
        }
    }

    [Fact]
    public void Each_repair_of_the_opening_asks_for_just_what_the_steps_before_it_gathered()
    {
        using var game = TestGame.Launch(TestSetup.NewPlayer);
        var shown = new Dictionary<string, string>();

        game.FollowGuidanceUntil(() =>
        {
            if (UpgradeHouseUI.InstanceOrNull is { IsOpen: true } popup)
            {
                foreach (var row in popup.elements.Where(row => row.IsLive && !row.IsCompleted))
                    shown.TryAdd($"{popup.house.id} {row.ID}", row.textQuantity.PlainText);
            }
            return IsOver;
        });

        Assert.Equal(new Dictionary<string, string>
        {
            [$"{Constants.ID.GRILLER_ID} m_04"] = "3/3",
            [$"{Constants.ID.GRILLER_ID} m_02"] = "3/3",
            [$"{Constants.ID.TABLE_ID} m_01"] = "2/2",
            [$"{Constants.ID.TABLE_ID} m_03"] = "4/4",
        }, shown);
    }

    [Fact]
    public void The_hero_lies_the_map_stays_put_and_a_stray_click_is_refused()
    {
        using var game = TestGame.Launch(TestSetup.NewPlayer);
        game.FollowGuidanceTo("tt1_0_4");
        var view = Camera.Main!.Node.Position;

        game.Drag(new Vector2(200, 200), new Vector2(600, 300));
        game.Advance(0.5);
        game.ClickAt(new Vector2(200, 200));

        Assert.Equal(("tt1_0_4", "Lie", view), (TestGame.TutorialStep, game.James.Body.Rig.Current, Camera.Main.Node.Position));
        Assert.Contains("Finish tutorial first", game.ShownTexts);
        game.Restart();
        game.FollowGuidanceTo("tt1_0_4");
    }

    [Fact]
    public void A_tap_anywhere_on_the_lying_hero_wakes_him()
    {
        using var game = TestGame.Launch(TestSetup.NewPlayer);
        game.FollowGuidanceTo("tt1_0_4");
        var drawn = PixelsOf(game.James.Body.Node);

        game.ClickAt(drawn.MaxBy(pixel => pixel.Y));
        game.Step(3);

        Assert.Equal("tt1_0_5", TestGame.TutorialStep);
    }

    [Fact]
    public void Emma_speaks_of_the_roof_in_the_mist_with_the_hut_in_view()
    {
        using var game = TestGame.Launch(TestSetup.NewPlayer);
        game.FollowGuidanceUntil(() => TestGame.TutorialStep == "tt1_1_1" && DialogController.Instance.IsSpeaking);
        game.Advance(1.6);
        var hut = game.MapObject(Constants.ID.MAIN_HOUSE_ID).Get<MapFigure>()!;

        Assert.StartsWith("I can just make out a roof in the mist", DialogController.Instance.Line);
        Assert.True(Camera.Main!.View.Contains(hut.Top) && Camera.Main.View.Contains(hut.Middle), "The hut is out of sight.");
    }

    [Fact]
    public void Only_a_tap_plainly_away_from_what_is_asked_is_told_to_finish_the_tutorial()
    {
        using var game = TestGame.Launch(TestSetup.NewPlayer);
        game.FollowGuidanceUntil(() => TestGame.TutorialStep == "tt1_1_1" && DialogController.Instance.IsSpeaking);
        game.Advance(0.6);
        var storage = TestGame.MiddleOf(UIPlay.Instance.bag);

        // The arrow that ends a line lies over the storage button: the last line's tap, and two more before the hand is there.
        for (var tap = 0; tap < 3; tap++)
        {
            game.ClickAt(storage);
            game.Advance(0.2);
        }
        game.FollowGuidanceTo("tt1_1_2");
        game.ClickAt(storage);
        var light = TutorialController.Instance.Node.Find<Guide>()!.Button.Node.Box.OnScreen;
        game.ClickAt(new Vector2(light.Max.X + 20, light.Center.Y));
        Assert.Equal(("tt1_1_2", false), (TestGame.TutorialStep, game.ShownTexts.Contains("Finish tutorial first")));

        game.Advance(0.5);
        game.ClickAt(storage);

        Assert.Equal((true, false), (game.ShownTexts.Contains("Finish tutorial first"), InventoryUI.IsShowing));
    }

    // The note kept clear of where a toast of one line would be, but measured that place otherwise than the toast that came, so
    // it jumped aside when "Finish tutorial first" popped up and back when it went. On waking James it kept clear of the hand
    // where it was drawn that frame, and since James breathes under the light it was placed anew every frame: it went from
    // beside the light to below it whenever the hand was raised, and a stray tap seemed to move it.
    [Theory]
    [InlineData("tt1_1_2", 1280, 720)]
    [InlineData("tt1_1_2", 1920, 1080)]
    [InlineData("tt1_1_2", 1024, 768)]
    [InlineData("tt1_0_4", 1280, 720)]
    [InlineData("tt1_0_4", 1920, 1080)]
    [InlineData("tt1_0_4", 1024, 768)]
    public void The_tutorials_note_stays_where_it_is_when_a_stray_tap_is_refused(string step, int width, int height)
    {
        using var game = TestGame.Launch(TestSetup.NewPlayer);
        game.Resize(width, height);
        game.FollowGuidanceTo(step);
        game.Advance(1);
        var guide = TutorialController.Instance.Node.Find<Guide>()!;
        var note = guide.Node.Find("Note")!;
        var before = note.Box.OnScreen;
        var farthest = 0f;
        var coveredHand = (Rect?)null;

        // Through more than one tap of the hand, before the toast and while it is up.
        WatchNote();
        var light = guide.Button.Node.Box.OnScreen;
        game.ClickAt(new Vector2(light.Max.X + 200, light.Center.Y));
        WatchNote();

        Assert.Contains("Finish tutorial first", game.ShownTexts);
        // It may follow the light by a hair as James breathes, but not jump.
        Assert.True(farthest < 1, $"The note moved {farthest} px from {before}.");
        Assert.True(coveredHand is null, $"The note at {before} covered the hand at {coveredHand}.");
        var toast = Notify.Instance.conten.Node.Parent!.Box.OnScreen;
        Assert.False(before.Overlaps(toast), $"The note at {before} is under the toast at {toast}.");

        void WatchNote()
        {
            for (var frame = 0; frame < 80; frame++)
            {
                game.Step();
                farthest = Math.Max(farthest, Vector2.Distance(note.Box.OnScreen.Center, before.Center));
                if (note.Box.OnScreen.Overlaps(guide.Hand.Drawn)) coveredHand ??= guide.Hand.Drawn;
            }
        }
    }

    // On the step that asks for Find, the toast hung where it always does, right over the Find button near the top and the hand on
    // it. It now hangs below them, and the note still keeps clear of it and stays where it is.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void A_refused_tap_leaves_what_the_tutorial_points_at_in_sight(int width, int height)
    {
        using var game = TestGame.Launch(TestSetup.NewPlayer);
        game.Resize(width, height);
        var guide = (Guide?)null;
        game.FollowGuidanceUntil(() => (guide = TutorialController.Instance.Node.Find<Guide>()) is { IsReady: true, Asks: Guide.Gesture.Tap }
            && QuestPanel.Instance.Rows is [var first, ..] && guide.Button.Node.Box.OnScreen.Contains(TestGame.MiddleOf(first.buttonFind)));
        game.Advance(1);
        var find = QuestPanel.Instance.Rows[0].buttonFind.Node.Box.OnScreen;
        var note = guide!.Node.Find("Note")!;
        var before = note.Box.OnScreen;

        var light = guide.Button.Node.Box.OnScreen;
        game.ClickAt(new Vector2(light.Max.X + 200, light.Center.Y));
        game.Advance(0.5);

        Assert.Contains("Finish tutorial first", game.ShownTexts);
        var toast = Notify.Instance.conten.Node.Parent!.Box.OnScreen;
        Assert.False(toast.Overlaps(find) || toast.Overlaps(guide.Hand.Drawn), $"The toast at {toast} covers Find at {find} or the hand at {guide.Hand.Drawn}.");
        Assert.True(toast.Min.Y >= 0, $"The toast at {toast} is off the screen.");
        Assert.Equal(before, note.Box.OnScreen);
        Assert.False(before.Overlaps(toast), $"The note at {before} is under the toast at {toast}.");
    }

    // The screen points at which the node is seen, told apart by drawing the screen without it.
    private static List<Vector2> PixelsOf(Node node)
    {
        using var with = Snapshot.Take();
        node.SetActive(false);
        using var without = Snapshot.Take();
        node.SetActive(true);
        return [.. new BoundsInt(Vector2Int.Zero, new Vector2Int((int)Screen.Width / 2, (int)Screen.Height / 2)).Cells()
            .Select(cell => (Vector2)cell * 2).Where(point => with.ColorAt(point) != without.ColorAt(point))];
    }

    [Fact]
    public void Progress_is_kept_once_the_opening_tutorials_are_through()
    {
        using var game = TestGame.Launch(TestSetup.NewPlayer);
        game.FollowGuidanceUntil(() => DataWrapperTutorialDialog.HasTutorialPlayed("tt1_1_2"));
        game.Advance(15);

        game.Restart();

        Assert.Equal((true, 4), (DataWrapperQuest.IsQuestCompleted("q1_01"), game.Stock("m_03")));
        game.FollowGuidanceTo("tt1_1_3_1");
    }

    [Fact]
    public void Nobody_walks_or_builds_in_the_mist_over_the_camp_until_it_lifts()
    {
        var campGround = new Vector2Int(-78, -20);
        using var game = TestGame.Launch(TestSetup.NewPlayer);
        game.FollowGuidanceTo("tt1_1_2");
        Assert.Equal((false, false), IsFree(campGround));

        game.FollowGuidanceUntil(() => DataWrapperTutorialDialog.HasTutorialPlayed("tt1_1"));
        game.Advance(2);
        Assert.Equal((true, true), IsFree(campGround));

        game.FollowGuidanceUntil(() => DataWrapperTutorialDialog.HasTutorialPlayed("tt1_1_2"));
        game.Advance(15);
        game.Restart();
        game.Advance(1);
        Assert.Equal((true, true), IsFree(campGround));

        static (bool ForBuilding, bool ForWalking) IsFree(Vector2Int cell) =>
            (GridBuildSystem.Instance.IsTilePlaceable(cell), IsometricPathFinding.Instance.IsTileMoveable(cell));
    }

    [Fact]
    public void A_player_who_dawdles_until_the_bowl_is_cooked_is_led_on()
    {
        using var game = TestGame.Launch(TestSetup.NewPlayer);
        game.FollowGuidanceTo("tt1_3_4");
        game.Advance(90, frameSeconds: 0.25);

        AssertFreeAtLevel3(game);
    }

    [Fact]
    public void The_camera_comes_back_when_something_else_has_led_it_away()
    {
        using var game = TestGame.Launch(TestSetup.NewPlayer);
        game.FollowGuidanceTo("tt1_1_2");

        game.LookAt(Vector2.Zero);

        game.FollowGuidanceTo("tt1_1_3");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Clicking_all_over_the_screen_never_shuts_the_player_in(int seed)
    {
        using var game = TestGame.Launch(TestSetup.NewPlayer);
        var dice = new Random(seed);

        game.FollowGuidanceUntil(() =>
        {
            if (TutorialController.IsRunning && dice.Next(6) == 0)
                game.ClickAt(Screen.Size * new Vector2(dice.NextSingle(), dice.NextSingle()));
            return IsOver;
        });

        Assert.True(DataWrapperInfo.Level >= 3);
    }
}
