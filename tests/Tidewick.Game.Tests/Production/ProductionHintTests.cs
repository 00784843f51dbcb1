/*
 * Checks when the guiding hints appear, which recipe the dragging hand mimes and what makes them
 * go, at the crafting panels, the seed tray, the sickle and the booster tray. The game is launched
 * with Guidance.Hints, and each test sets level, materials or quests, opens a screen and lets game
 * time pass. HintsOn reads the ids of the hints under a screen, Shown the recipe that card and
 * details agree on, and IsHandShown whether a hand is there. Hint and hand are separate: hint 4
 * may stay up while the hand is hidden.
 */
using Tidewick.Game.Tests.World;

namespace Tidewick.Game.Tests.Production;

public sealed class ProductionHintTests : IDisposable
{
    private const string Rope = "t_01";
    private const string Planks = "t_02";
    private const string StoneAxe = "t_03";

    private readonly TestGame game = TestGame.Launch(new TestSetup { Guidance = Guidance.Hints });

    private static int[] Hints => HintsOn(CraftingUI.Instance);

    /// <summary>
    /// Joined to text because an array inside a tuple is compared by reference, while a string is
    /// compared by its content.
    /// </summary>
    private static string HintList => string.Join(",", Hints);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_beginner_who_hesitates_is_shown_the_drag_until_a_job_starts()
    {
        game.Restore(Constants.ID.WORKSHOP_ID);
        game.GiveMaterials("t_01");
        var panel = game.OpenPanel<CraftingUI>(Constants.ID.WORKSHOP_ID);
        // No hint at once: the player gets time to act alone, and after two more seconds the hint
        // is up.
        Assert.Empty(Hints);

        game.Advance(2);
        Assert.Equal([4], Hints);

        game.Drag(panel.toolElements[0], panel.slot[0]);
        Assert.Empty(Hints);
    }

    // The hand presses on the recipe before it carries it off: the count on the card stays in sight beside the finger, at the
    // workshop and at the grill, whatever the window.
    [Theory]
    [MemberData(nameof(Windows.Sizes), MemberType = typeof(Windows))]
    public void The_hand_leaves_the_first_recipes_count_in_sight_as_it_presses_on_it(int width, int height)
    {
        game.Resize(width, height);
        foreach (var (bench, recipe) in new[] { (Constants.ID.WORKSHOP_ID, Rope), (Constants.ID.GRILLER_ID, "t_08") })
        {
            game.Restore(bench);
            game.GiveMaterials(recipe);
            var panel = game.OpenPanel<CraftingUI>(bench);
            // Polls for at most 60 * 0.05 = 3 s, so the frames below begin with the hand's first
            // appearance, whenever that is. If it never comes, the loop ends and the assertions
            // report it.
            for (var wait = 0; wait < 60 && panel.Node.Find<PointingHand>() is not { Node.IsShown: true }; wait++) game.Advance(0.05);
            var count = Recipe(panel, recipe).countText;
            Assert.Equal((recipe, "x0"), (Shown(panel), count.Text));
            // Sixteen looks 0.05 s apart follow the hand for 0.8 s, since a single frame could
            // miss the moment when it covers the count.
            for (var frame = 0; frame < 16; frame++)
            {
                var hand = panel.Node.Find<PointingHand>();
                Assert.True(hand is { Node.IsShown: true }, $"No hand at {bench}, frame {frame}.");
                Assert.False(hand.Drawn.Overlaps(count.WordsOnScreen), $"At {bench} the hand {hand.Drawn} covers the count {count.WordsOnScreen} at frame {frame}.");
                game.Advance(0.05);
            }
            game.Click(panel.Frame.CloseButton!);
            // Gives the closed panel time to go before the next bench opens the same CraftingUI.
            game.Advance(0.6);
        }
    }

    [Fact]
    public void The_drag_is_shown_only_with_a_recipe_that_can_start_now_and_the_one_a_quest_asks_for_first()
    {
        DataWrapperInfo.Level = 3;
        game.Restore(Constants.ID.WORKSHOP_ID);
        game.OpenQuests("q2_03");
        var panel = game.OpenPanel<CraftingUI>(Constants.ID.WORKSHOP_ID);
        // No materials have been given, so nothing can start and the hint stays away even past the
        // time when it would come.
        game.Advance(3);
        Assert.Empty(Hints);

        game.Click(panel.Frame.CloseButton!);
        game.Advance(0.6);
        game.GiveMaterials("t_01");
        game.GiveMaterials("t_02");
        game.OpenPanel<CraftingUI>(Constants.ID.WORKSHOP_ID);
        game.Advance(3);
        // Rope could start as well by now, so the planks are dragged because the quest prefers
        // them and not for want of another.
        AssertDrags(panel, Planks);
    }

    [Fact]
    public void The_drag_shows_the_details_of_the_recipe_it_mimes_and_a_tap_on_it_still_only_picks_it()
    {
        var panel = OpenWorkshopAskingForTheAxe();
        game.Advance(3);
        // The quest asks for the axe, but the axe cannot start, so the hand picks the planks and
        // their details open with it.
        Assert.Equal(("4", Planks), (HintList, Shown(panel)));

        // The card is already selected by the hand, yet this first tap of the player only picks
        // it, and the second one starts the job.
        game.Click(Recipe(panel, Planks));
        Assert.Equal(("4", Planks, 0), (HintList, Shown(panel), panel.slot.Count(place => place.CraftState is not null)));

        game.Click(Recipe(panel, Planks));
        Assert.Equal(("", 1), (HintList, panel.slot.Count(place => place.CraftState is not null)));
    }

    // A tap on the recipe dragged afterwards starts it only when the player had picked it: the hand's own pick is not a first tap.
    [Theory]
    [InlineData(Planks, true, Planks, 1)]
    [InlineData(null, true, Rope, 0)]
    public void The_drag_mimes_the_recipe_picked_if_it_can_start_and_else_the_usual_one(string? pick, bool canMakeRope, string dragged, int jobs)
    {
        // Both rows can make rope as well as planks, so the first row shows that the player's pick
        // wins over the recipe that the hand would choose by itself.
        var panel = OpenWorkshopAskingForTheAxe(canMakeRope);
        if (pick is not null) game.Click(Recipe(panel, pick));
        game.Advance(3);
        Assert.Equal(("4", dragged), (HintList, Shown(panel)));
        AssertDrags(panel, dragged);

        game.Click(Recipe(panel, dragged));
        Assert.Equal(jobs, panel.slot.Count(place => place.CraftState is not null));
    }

    // Taps made while the panel opens on a tap on the workshop, the view still gliding to it, pick what they tap: the hand that
    // comes at 3 s leaves that pick on screen, comes on it when it can start and else waits out of sight, and the next tap tries it.
    [Theory]
    [InlineData(0.6, StoneAxe, false)]
    [InlineData(1, Rope, false)]
    [InlineData(2, StoneAxe, false)]
    [InlineData(2.9, Rope, true)]
    [InlineData(0.6, Rope, true)]
    public void A_pick_made_as_the_panel_opens_stays_picked_when_the_hand_comes_and_the_next_tap_tries_it(double after, string pick, bool canMakeRope)
    {
        var panel = OpenWorkshopAskingForTheAxe(canMakeRope, byTapOnly: true);
        game.Advance(after);
        // Guards the test's own timing: the rows at 0.6 s must really tap while the view glides,
        // and the rows from 1 s on after it has stopped.
        Assert.Equal(after < 1, CameraController.Instance.IsGliding);
        game.Click(Recipe(panel, pick));
        // Brings the total to 3.5 s in each row, just past the moment when the hand comes.
        game.Advance(3.5 - after);
        // The axe never qualifies, because it needs finished rope in stock and the materials for
        // rope are not enough.
        var canStart = pick == Rope && canMakeRope;
        Assert.Equal(("4", pick, canStart), (HintList, Shown(panel), IsHandShown(panel)));

        game.Click(Recipe(panel, pick));
        game.Advance(0.6);
        // Exactly one of two things follows the second tap: a job starts, or the offer for the
        // missing items opens.
        Assert.Equal((canStart ? 1 : 0, !canStart), (panel.slot.Count(place => place.CraftState is not null), ResourceMissingMultiple.IsShowing));
    }

    // The hand comes 3 s after the panel opens, 2 s after it is up: a player's two taps on the axe may fall either side of it,
    // with a quick double tap or a slow one, or both after it.
    [Theory]
    [InlineData(1.9, 0.2)]
    [InlineData(0.5, 3)]
    [InlineData(2.5, 0.2)]
    public void A_second_tap_on_a_recipe_picked_by_the_player_always_tries_it_whenever_the_hand_comes(double first, double between)
    {
        var panel = OpenWorkshopAskingForTheAxe();
        game.Advance(first);
        game.Click(Recipe(panel, StoneAxe));
        game.Advance(between);
        game.Click(Recipe(panel, StoneAxe));
        game.Advance(0.6);
        Assert.True(ResourceMissingMultiple.IsShowing);
        // Rope is the one thing the axe lacks, so its name in the offer shows that the axe was
        // tried and not the planks the hand had picked.
        Assert.Contains(GameUtils.GetTranslateText($"name_{Rope}"), game.ShownTexts);
    }

    [Fact]
    public void A_pick_leaves_the_drag_up_and_once_the_offer_is_declined_the_drag_comes_back_with_its_details()
    {
        var panel = OpenWorkshopAskingForTheAxe();
        game.Advance(3);
        game.Click(Recipe(panel, StoneAxe));
        // The hint stays while the details follow the player's pick. It goes only with the next
        // tap, which opens the offer.
        Assert.Equal(("4", StoneAxe), (HintList, Shown(panel)));

        game.Click(Recipe(panel, StoneAxe));
        Assert.Equal("", HintList);

        game.Click(game.Popup<ResourceMissingMultiple>().Frame.CloseButton!);
        game.Advance(1);
        // Declining the offer also drops the axe as the pick: the hand returns to the planks, the
        // recipe that can start.
        Assert.Equal(("4", Planks), (HintList, Shown(panel)));
        AssertDrags(panel, Planks);
    }

    // Under the picked recipe's details the drag reads as a drag of that one, so it never mimes one that would not start.
    [Theory]
    [InlineData(false, Rope, null)]
    [InlineData(false, StoneAxe, null)]
    [InlineData(true, StoneAxe, null)]
    [InlineData(true, Planks, Planks)]
    public void A_pick_moves_the_drag_to_it_when_it_can_start_and_else_hides_the_hand_but_keeps_the_hint(bool canMakeRope, string pick, string? dragged)
    {
        var panel = OpenWorkshopAskingForTheAxe(canMakeRope);
        game.Advance(3);
        game.Click(Recipe(panel, pick));
        game.Advance(1);
        Assert.Equal(("4", pick, dragged is not null), (HintList, Shown(panel), IsHandShown(panel)));
        if (dragged is not null) AssertDrags(panel, dragged);
    }

    [Fact]
    public void A_hidden_drag_comes_back_with_a_pick_that_can_start_and_still_goes_with_the_first_job()
    {
        var panel = OpenWorkshopAskingForTheAxe();
        game.Advance(3);
        game.Click(Recipe(panel, Rope));
        game.Advance(1);
        Assert.False(IsHandShown(panel));

        game.Click(Recipe(panel, Planks));
        game.Advance(1);
        Assert.Equal(("4", Planks, true), (HintList, Shown(panel), IsHandShown(panel)));
        AssertDrags(panel, Planks);

        // Picking rope hides the hand again, so the drag of the planks has to clear a hint whose
        // hand is out of sight.
        game.Click(Recipe(panel, Rope));
        game.Drag(Recipe(panel, Planks), panel.slot[0]);
        Assert.Equal(("", 1), (HintList, panel.slot.Count(place => place.CraftState is not null)));
    }

    [Fact]
    public void The_seed_tray_shows_no_drag_while_every_seed_is_locked()
    {
        DataWrapperInfo.Level = 3;
        var plot = game.Place<Farm>("b_01");
        game.ClickObject(plot);
        game.Advance(1.2);
        // Without this check an empty hint list could just mean that the tray had not opened.
        Assert.True(PlantingUI.IsShowing);
        Assert.Empty(HintsOn(PlantingUI.Instance));
    }

    [Fact]
    public void The_seed_tray_shows_the_drag_until_something_has_been_sown()
    {
        DataWrapperInfo.Level = 6;
        Farm[] plots = [game.Place<Farm>("b_01"), game.Place<Farm>("b_01")];
        foreach (var plot in plots)
        {
            game.ClickObject(plot);
            game.Advance(1.2);
            // The first plot is met before anything is sown and must show the drag. The sweep at
            // the end of that round sows it, so the second plot must show none.
            Assert.Equal(plot == plots[0] ? [PlantingUI.DragHint] : [], HintsOn(PlantingUI.Instance));
            game.Sweep(PlantingUI.Instance.Seeds[0], plots[0]);
        }
    }

    [Fact]
    public void An_idle_sickle_points_at_its_button_until_it_has_been_put_away()
    {
        DataWrapperInfo.Level = 10;
        game.Restart();
        var sickle = SickleController.Instance;
        game.Click(sickle.Button);
        game.Advance(3.5);
        Assert.Equal([SickleIcon.PutAwayHint], HintsOn(sickle));

        // The first click puts the sickle away and the second takes it out again. It then lies
        // idle as long as before, but the hint does not return, because it has been put away once.
        game.DoubleClick(sickle.Button);
        game.Advance(3.5);
        Assert.Empty(HintsOn(sickle));
    }

    [Fact]
    public void The_booster_quest_leads_from_the_recipe_to_the_tray_to_the_use_button()
    {
        DataWrapperInfo.Level = 15;
        game.OpenQuests(BoosterTimeElement.UseBoosterQuest);
        game.Restore(Constants.ID.TIME_BOOSTER_BUILDING_ID);
        game.GiveMaterials("bs_01");
        // This booster is ready at once, so there is one to use while the one crafted below is
        // still being made.
        game.Give("bs_01", 1);
        var panel = game.OpenPanel<CraftingUI>(Constants.ID.TIME_BOOSTER_BUILDING_ID);
        Assert.Equal([10], Hints);

        game.DoubleClick(panel.toolElements[0]);
        Assert.Equal([13], Hints);

        game.Click("Boosters");
        Assert.Equal([12], Hints);
        // Hints 10 and 13 count as completed once the player has done what they pointed at, so
        // they would not come back.
        Assert.All([10, 13], id => Assert.True(DataWrapperTutorialDialog.IsPassiveTutorialCompleted(id)));

        game.Click("Use");
        Assert.Empty(Hints);
    }

    /// <summary>A beginner's workshop while a quest asks for the stone axe, which lacks its rope; the planks can start.</summary>
    private CraftingUI OpenWorkshopAskingForTheAxe(bool canMakeRope = false, bool byTapOnly = false)
    {
        DataWrapperInfo.Level = 4;
        game.Restore(Constants.ID.WORKSHOP_ID);
        game.OpenQuests("q2_10");
        game.GiveMaterials(Planks);
        if (canMakeRope) game.GiveMaterials(Rope);
        // Gives the axe's other requirements as finished items, so that rope alone is missing.
        // canMakeRope adds only the materials for rope, so it lets rope start but not the axe.
        foreach (var (id, count) in Recipes.Of(StoneAxe).requirements.Where(item => item.id != Rope)) game.Give(id, count);
        if (!byTapOnly) return game.OpenPanel<CraftingUI>(Constants.ID.WORKSHOP_ID);
        // Only taps the building and returns while the panel is still opening and the view
        // gliding, for tests that act in that time. The other path hands back a panel that is up.
        game.ClickObject(Constants.ID.WORKSHOP_ID);
        return CraftingUI.Instance;
    }

    /// <summary>
    /// Asks for the hand alone, since the hint object stays in the panel while its hand is hidden.
    /// </summary>
    private static bool IsHandShown(CraftingUI panel) => panel.Node.Find<PointingHand>() is not null;

    private static ToolUI Recipe(CraftingUI panel, string id) => panel.toolElements.First(recipe => recipe.ID == id);

    // The drag starts on that recipe's picture.
    private static void AssertDrags(CraftingUI panel, string id)
    {
        // Needs a hint to be up already. The object's position is compared with a box on screen,
        // so both must be in screen coordinates.
        var start = panel.Node.Find<PassiveTutorialObject>()!.Node.Position;
        var picture = Recipe(panel, id).icon.Node.Box.OnScreen;
        Assert.True(picture.Contains(start), $"The drag starts at {start}, off the picture of {id} at {picture}.");
    }

    /// <summary>The recipe whose card is picked and whose details show, or null when they disagree or none shows.</summary>
    private static string? Shown(CraftingUI panel)
    {
        // The card's selection mark and the name in the details are read separately, so a pick
        // that updated only one of them gives null. So do two cards marked at once.
        var picked = panel.toolElements.Where(recipe => recipe.select.Node.IsShown).Select(recipe => recipe.ID).ToList();
        var named = panel.toolElements.Find(recipe => panel.toolDetail.nameText.Text == GameUtils.GetTranslateText($"name_{recipe.ID}"));
        return panel.toolDetail.Node.IsShown && picked is [var id] && named?.ID == id ? id : null;
    }

    private static int[] HintsOn(IElement screen) => [.. screen.Node.FindAll<PassiveTutorialObject>().Select(hint => hint.id)];
}
