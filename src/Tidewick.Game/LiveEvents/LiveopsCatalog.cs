namespace Tidewick.Game.LiveEvents;

/// <summary>The scheduled events the game knows: their controllers, their adapters and their icons.</summary>
public static class LiveopsCatalog
{
    /// <summary>Runs once, after the first scene has loaded and before the save does.</summary>
    public static void Start()
    {
        GeneralAdapter.AssignDataCallback();

        LiveopsCraftingController.Initialize();
        new CraftingAdapter().AssignDataCallback();

        LiveopsExpController.Initialize();
        new ExpAdapter().AssignDataCallback();

        LiveopsExploreController.Initialize();
        new ExploreAdapter().AssignDataCallback();

        LiveopsDiceController.Initialize();
        new DiceAdapter().AssignDataCallback();

        LiveopsRankingExpController.Initialize();
        new RankingExpAdapter().AssignDataCallback();
    }

    /// <summary>What stands in for the icons on the HUD until the player's level allows them.</summary>
    public static IEnumerable<IElement> Placeholders() =>
    [
        new AddressableIconSpawner("LiveopsCraftingIcon", lineID: 1),
        new AddressableIconSpawner("LiveopsExpIcon", lineID: 1),
        new AddressableIconSpawner("LiveopsExploreIcon", lineID: 2),
        new AddressableIconSpawner("LiveopsDiceIcon", lineID: 3),
        new LiveopsIconSpawner("LiveopsRankingExpIcon"),
    ];

    public static IElement? CreateIcon(string address) => address switch
    {
        "LiveopsCraftingIcon" => new LiveopsCraftingIconController(),
        "LiveopsExpIcon" => new LiveopsExpIconController(),
        "LiveopsExploreIcon" => new LiveopsExploreIconController(),
        "LiveopsDiceIcon" => new LiveopsDiceIconController(),
        "LiveopsRankingExpIcon" => new LiveopsRankingExpIconController(),
        _ => null,
    };
}
