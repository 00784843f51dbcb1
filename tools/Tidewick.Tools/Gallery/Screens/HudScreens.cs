/*
 * Opens the HUD's counters, rewards, cards and menus over a running game. Nearly all screens go
 * through Playing, which launches at level 9, runs the screen's own step and then waits; Menu adds
 * a fixed purse and opens one tab of the building menu. After lets a screen wait longer, and its
 * seconds add to those that Playing has already spent.
 */
namespace Tidewick.Tools;

/// <summary>The HUD, the rewards and the menus that open from it.</summary>
public static class HudScreens
{
    /// <summary>
    /// Builds a new array at each use, so no two screens share the same reward objects.
    /// </summary>
    private static CountObject[] Rewards => [new("ss_000", 80), new("ss_001", 5), new("t_03", 2), new("pb_01", 1)];

    [GalleryScreen]
    public static TestGame Counters() => Playing(_ =>
    {
        (DataWrapperItem.Energy, DataWrapperInfo.Exp) = (18, 190);
        // Nine tenths of the limit, added to what is already held. Multiplying first matters in
        // whole numbers: a limit of 55 gives 495 / 10 = 49, where 9 / 10 on its own would be 0.
        DataWrapperItem.AddItem("m_01", DataWrapperInfo.MaxInventory * 9 / 10);
        // Playing sent this message before the values above were set, so it has to go out again
        // after them.
        MessageManager.Send(VekMessageType.OnDataChange, true);
    });

    /// <summary>
    /// The picture falls 3.7 seconds after the energy is added: 1.2 from Playing and 2.5 from
    /// After.
    /// </summary>
    [GalleryScreen]
    public static TestGame EnergyOverCap() => Playing(_ => DataWrapperItem.AddItem(Constants.ID.ENERGY_ID, 6)).After(2.5);

    [GalleryScreen]
    public static TestGame ToastUnderEnergy() => Playing(_ =>
    {
        DataWrapperItem.AddItem(Constants.ID.ENERGY_ID, 26);
        Notify.Say("Can not find path yet");
    }).After(1);

    [GalleryScreen]
    public static TestGame Crowded() => TestGame.LaunchCrowded();

    [GalleryScreen]
    public static TestGame Reward() => Playing(_ => RewardPanel.Instance.Show(null, "gallery", "ingame", Rewards));

    [GalleryScreen]
    public static TestGame GiftBox() => Playing(_ => UIHolder.Instance.Node.AddChild(new PopupGift()).Init(Rewards, 3, "gallery"));

    /// <summary>
    /// The same popup with no click on it, 5.2 seconds after it came up: 1.2 from Playing and 4
    /// more here.
    /// </summary>
    [GalleryScreen]
    public static TestGame GiftOpened() => GiftBox().After(4);

    [GalleryScreen]
    public static TestGame GiftPreview() =>
        Playing(_ => UIHolder.Instance.Node.AddChild(new PopupGiftInfo()).Init(Rewards, UIPlay.Instance.gemIcon));

    [GalleryScreen]
    public static TestGame LevelUp() => Playing(_ => LevelupUI.Instance.Init(DataWrapperInfo.Level)).After(1);

    [GalleryScreen]
    public static TestGame LevelCard() => Playing(game => game.Click(UIPlay.Instance.btnLevel));

    [GalleryScreen]
    public static TestGame Avatars() => Playing(_ => PanelAvatar.Instance.Show());

    [GalleryScreen(AlsoAt1920x1080 = true)]
    public static TestGame MenuBuildings() => Playing(game => game.Click(UIPlay.Instance.buildIcon));

    /// <summary>The hand on the kiln's card, pressing its Build from above and leaving its name and Build in sight.</summary>
    [GalleryScreen]
    public static TestGame MenuBuildingsKilnHand() => Playing(game =>
    {
        // The quest that unlocks the kiln's first level is marked before the menu opens, so the
        // menu comes up with the kiln already unlocked. The id is read from the building's data
        // and follows any change there.
        game.MarkQuestCompleted(ConfigWrapperBuilding.GetBuildingData(Constants.ID.KILN_ID, 1)!.unlockQuest);
        game.Click(UIPlay.Instance.buildIcon);
    });

    [GalleryScreen]
    public static TestGame MenuAnimals() => Menu(NotiController.TabBuilding.Animal);

    [GalleryScreen]
    public static TestGame MenuEnergy() => Menu(NotiController.TabBuilding.Energy);

    [GalleryScreen]
    public static TestGame MenuEnergyGifts() => Playing(game =>
    {
        DataController.Instance.gameData.firstIAPActive = true;
        game.Click(UIPlay.Instance.btnAddEnergy);
        // These three are switched on by hand once the page is open, so the picture holds them all
        // whatever the page itself chose to show.
        BuildingUI.Instance.Page<TabEnergy>().freeEnergyBtn.SetActive(true);
        BuildingUI.Instance.Page<TabEnergy>().elementAds.SetActive(true);
        BuildingUI.Instance.Page<TabEnergy>().adsBuyEnergyBtn.SetActive(true);
    });

    [GalleryScreen]
    public static TestGame MenuEnergyBetweenAdverts() => Playing(game =>
    {
        // Reports the advert as watched without playing one, and does so before the menu opens, so
        // the page comes up in the wait for the next.
        AdsController.Instance.OnWatchAdsCompleted(Constants.AdsName.FREE_BUY_ENERGY);
        game.Click(UIPlay.Instance.btnAddEnergy);
    });

    [GalleryScreen]
    public static TestGame MenuDecorations() => Menu(NotiController.TabBuilding.BuyDecor);

    [GalleryScreen]
    public static TestGame MenuStored() => Menu(NotiController.TabBuilding.DecorStorage);

    [GalleryScreen]
    public static TestGame Chart() => Playing(game =>
    {
        // Replaces the level 9 that Playing set.
        DataWrapperInfo.Level = 14;
        // Island 2 is marked both unlocked and finished before the chart points at island 3, the
        // one that follows it.
        game.MarkQuestCompleted(ConfigWrapperMap.GetMapDataById(2)!.unlockQuest);
        game.MarkQuestCompleted(ConfigWrapperMap.GetMapDataById(2)!.finalQuest);
        MapUIPopup.Instance.PointToIsland(3);
    });

    [GalleryScreen]
    public static TestGame ChartEvents() => Playing(_ => MapUIPopup.OpenEventMapTab()).After(0.5);

    [GalleryScreen]
    public static TestGame IslandComplete() => Playing(_ => MapCompletePanel.Instance.Show());

    /// <summary>
    /// The coins are set and the d_09 is added before the menu is shown, so the tab opens with both
    /// in place. Show takes the tab as its number, hence the cast.
    /// </summary>
    private static TestGame Menu(NotiController.TabBuilding tab) => Playing(_ =>
    {
        DataWrapperItem.Coin = 120;
        DataWrapperItem.AddItem("d_09", 1);
        BuildingUI.Instance.Show((int)tab);
    });

    /// <summary>
    /// The level is set and announced before the screen's step runs, so what the step opens finds
    /// level 9 in force. A step that changes data directly has to announce it itself.
    /// </summary>
    private static TestGame Playing(Action<TestGame> open)
    {
        var game = TestGame.Launch();
        DataWrapperInfo.Level = 9;
        MessageManager.Send(VekMessageType.OnDataChange, true);
        open(game);
        return game.After(1.2);
    }

    private static TestGame After(this TestGame game, double seconds)
    {
        game.Advance(seconds);
        return game;
    }
}
