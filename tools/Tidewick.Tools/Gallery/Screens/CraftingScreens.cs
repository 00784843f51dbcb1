namespace Tidewick.Tools;

/// <summary>The workshops, the dining table, the salvage yard and the lighthouse.</summary>
public static class CraftingScreens
{
    private const string Workshop = Constants.ID.WORKSHOP_ID;
    private const string Lighthouse = Constants.ID.LIGHTHOUSE_ID;

    [GalleryScreen]
    public static TestGame FirstVisit()
    {
        var game = TestGame.Launch(new TestSetup { Guidance = Guidance.Hints });
        game.Restore(Workshop);
        game.OpenPanel<CraftingUI>(Workshop);
        game.Advance(2.6);
        return game;
    }

    /// <summary>The quest's stone axe lacks its rope, so the hand drags the planks, and the planks' details show.</summary>
    [GalleryScreen]
    public static TestGame FirstCraftDrag()
    {
        var game = TestGame.Launch(new TestSetup { Guidance = Guidance.Hints });
        DataWrapperInfo.Level = 4;
        game.Restore(Workshop);
        game.OpenQuests("q2_10");
        game.GiveMaterials("t_02");
        game.Give("m_02", 2);
        game.Give("m_04", 2);
        game.OpenPanel<CraftingUI>(Workshop);
        game.Advance(3.4);
        return game;
    }

    /// <summary>A beginner at the grill: the hand presses on the berry bowl before it drags it, the count under the card in sight.</summary>
    [GalleryScreen]
    public static TestGame FirstMealPress()
    {
        var game = TestGame.Launch(new TestSetup { Guidance = Guidance.Hints });
        game.Restore(Constants.ID.GRILLER_ID);
        game.GiveMaterials("t_08");
        var panel = game.OpenPanel<CraftingUI>(Constants.ID.GRILLER_ID);
        for (var wait = 0; wait < 60 && panel.Node.Find<PointingHand>() is not { Node.IsShown: true }; wait++) game.Advance(0.05);
        game.Advance(0.4);
        return game;
    }

    /// <summary>The player then picks the rope, which lacks its grass: the hand waits out of sight.</summary>
    [GalleryScreen]
    public static TestGame FirstCraftPickLacking()
    {
        var game = FirstCraftDrag();
        game.Click(CraftingUI.Instance.toolElements.First(recipe => recipe.ID == "t_01"));
        game.Advance(1);
        return game;
    }

    [GalleryScreen]
    public static TestGame BusyWorkshop()
    {
        var game = With(Workshop, playerLevel: 15);
        game.Restore(Constants.ID.GRILLER_ID);
        DataController.Instance.gameData.firstIAPActive = true;
        game.StartJobs(secondsAgo: 110, "t_01", "t_05", "t_07");
        game.Give("m_02", 12);
        game.Click(game.OpenPanel<CraftingUI>(Workshop).toolElements[2]);
        return game;
    }

    // Every slot holds a job, so the advice under the recipes no longer asks for a free one.
    [GalleryScreen]
    public static TestGame FullWorkshop()
    {
        var game = With(Workshop, playerLevel: 4);
        game.StartJobs(secondsAgo: 30, "t_01", "t_02", "t_01");
        game.OpenPanel<CraftingUI>(Workshop);
        game.Advance(1);
        return game;
    }

    [GalleryScreen]
    public static TestGame Boosters()
    {
        var game = BusyWorkshop();
        game.Give("bs_01", 2);
        game.Click(CraftingUI.Instance.btnBoosterTime);
        return game;
    }

    [GalleryScreen]
    public static TestGame DraggingADish()
    {
        var game = With(Constants.ID.GRILLER_ID, playerLevel: 14, level: 3);
        var panel = game.OpenPanel<CraftingUI>(Constants.ID.GRILLER_ID);
        game.Press(TestGame.MiddleOf(panel.toolElements[8]));
        game.MoveTo(TestGame.MiddleOf(panel.slot[1]));
        game.Advance(0.4);
        return game;
    }

    /// <summary>A dish with half a minute left: its finish is free, and the advert offers no more than it needs.</summary>
    [GalleryScreen]
    public static TestGame ShortDish()
    {
        var game = With(Constants.ID.GRILLER_ID, playerLevel: 3);
        game.StartJobs(secondsAgo: 30, "t_08", "t_31");
        game.OpenPanel<CraftingUI>(Constants.ID.GRILLER_ID);
        return game;
    }

    [GalleryScreen]
    public static TestGame Bubbles()
    {
        var game = With(Workshop, playerLevel: 8);
        game.StartJobs(secondsAgo: 130, "t_01", "t_02", "t_07");
        game.Aim(game.MapObject(Workshop));
        return game;
    }

    /// <summary>
    /// The grill by the bottom left corner with only its roof in sight: its bubbles, a ready dish among them, stand whole above
    /// the Islands button. The view is set from the window's height, so the grill stays in the corner in every shape of window.
    /// </summary>
    [GalleryScreen]
    public static TestGame BubblesByTheIslandsButton()
    {
        var game = With(Constants.ID.GRILLER_ID, playerLevel: 8);
        game.StartJobs(secondsAgo: 900, "t_08", "t_08", "t_08");
        var halfHeight = Camera.Main!.View.Size.Y / 2;
        game.LookAt(game.MapObject(Constants.ID.GRILLER_ID).Get<MapFigure>()!.Foot + new Vector2(1.3f, 1) * halfHeight);
        game.Advance(1.1);
        return game;
    }

    [GalleryScreen]
    public static TestGame DiningTable()
    {
        var game = With(Constants.ID.TABLE_ID, playerLevel: 8, level: 2);
        game.Give("t_08", 3);
        game.Give("t_32", 2);
        var panel = game.OpenPanel<EatingUI>(Constants.ID.TABLE_ID);
        foreach (var dish in panel.foodElements.FindAll(food => food.HasSpare)) game.DoubleClick(dish);
        return game;
    }

    /// <summary>A new player back at the table after breakfast, with nothing cooked: the advice points at the dishes, not the plates.</summary>
    [GalleryScreen]
    public static TestGame EmptyDiningTable()
    {
        var game = With(Constants.ID.TABLE_ID, playerLevel: 2);
        game.OpenPanel<EatingUI>(Constants.ID.TABLE_ID);
        return game;
    }

    [GalleryScreen]
    public static TestGame SalvageYard()
    {
        var game = With(Constants.ID.SALVAGE_ID, playerLevel: 8);
        game.StartJobs(secondsAgo: 400, Constants.ID.SALVAGE_BOX_ID, Constants.ID.SALVAGE_BOX_ID);
        game.Click(game.OpenPanel<SalvageUI>(Constants.ID.SALVAGE_ID).toolElements[0]);
        return game;
    }

    [GalleryScreen]
    public static TestGame LighthouseInfo()
    {
        var game = With(Lighthouse, playerLevel: 20);
        game.OpenPanel<LighthouseCraftingUI>(Lighthouse);
        return game;
    }

    [GalleryScreen]
    public static TestGame LighthouseTrackStart()
    {
        var game = With(Lighthouse, playerLevel: 20);
        game.Click(game.OpenPanel<LighthouseCraftingUI>(Lighthouse).tutPopup.CloseButton!);
        return game;
    }

    [GalleryScreen]
    public static TestGame LighthouseTrack()
    {
        var game = With(Lighthouse, playerLevel: 20);
        (DataWrapperLighthouse.LighthousePoint, DataWrapperLighthouse.LastMilestoneRewarded) = (90, 60);
        DataWrapperLighthouse.ItemUnlock = 1;
        game.StartJobs(secondsAgo: 1000, "t_lh2", "t_lh1");
        var panel = game.OpenPanel<LighthouseCraftingUI>(Lighthouse);
        game.Click(panel.tutPopup.CloseButton!);
        game.Click(panel.toolElements[1]);
        return game;
    }

    [GalleryScreen]
    public static TestGame LighthouseLockedRecipe()
    {
        var game = LighthouseTrack();
        game.Click(LighthouseCraftingUI.Instance.toolElements[2]);
        return game;
    }

    [GalleryScreen]
    public static TestGame LighthouseUnlockCard()
    {
        var game = LighthouseTrack();
        game.Give("t_lh1", 1);
        game.Click(LighthouseCraftingUI.Instance.slot[1]);
        game.Advance(4.5);
        return game;
    }

    [GalleryScreen]
    public static TestGame LighthouseCollection()
    {
        var game = LighthouseTrack();
        DataWrapperLighthouse.AddUnlockRewardToList(0);
        game.Click(LighthouseCraftingUI.Instance.btnUnlockedReward);
        game.Advance(0.5);
        return game;
    }

    private static TestGame With(string buildingId, int playerLevel, int level = 1)
    {
        var game = TestGame.Launch();
        DataWrapperInfo.Level = playerLevel;
        MessageManager.Send(VekMessageType.OnDataChange, true);
        game.Restore(buildingId, level);
        return game;
    }
}
