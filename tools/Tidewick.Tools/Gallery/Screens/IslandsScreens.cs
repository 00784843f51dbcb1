/*
 * Shows an island on arrival, from afar under its clouds, and from afar with everything open.
 * Clouded and Cleared both build on Arrival, and FromAfar then fits the whole island in the view
 * and hides the HUD.
 */
namespace Tidewick.Tools;

/// <summary>Each island as one arrives, and from afar with and without its clouds.</summary>
public static class IslandsScreens
{
    private const float SeaMargin = 2.5f;

    [GalleryScreen(OnEveryIsland = true)]
    public static TestGame Arrival(int mapId)
    {
        var game = TestGame.LaunchPastOpening();
        // The launch already stands on the home island, so there is nothing to unlock or sail to.
        if (mapId == DataController.HomeIsland) return game;

        game.UnlockIsland(mapId);
        game.SailTo(mapId).Advance(2);
        return game;
    }

    [GalleryScreen(OnEveryIsland = true)]
    public static TestGame Clouded(int mapId) => FromAfar(Arrival(mapId));

    /// <summary>With every bridge open and every building at its best.</summary>
    [GalleryScreen(OnEveryIsland = true)]
    public static TestGame Cleared(int mapId)
    {
        var game = Arrival(mapId);
        foreach (var bridge in Stage.FindAll<Bridge>()) DataWrapperBridge.UnlockBridge(bridge.id);
        foreach (var building in Stage.FindAll<BuildingObject>())
            building.State.level = ConfigWrapperBuilding.GetBuildingMaxLevel(building.id);
        // Bridges and levels are changed in the data, so they are saved and the game restarted for
        // the island to be built from them. The restart also calls for sailing out again and
        // hiding the clouds afterwards.
        DataController.SaveData();
        game.Restart();
        if (mapId != DataController.HomeIsland) game.SailTo(mapId);
        CloudManager.Instance.SetActive(false);
        return FromAfar(game);
    }

    private static TestGame FromAfar(TestGame game)
    {
        // The island's extent is taken from its minerals. At least one is needed, as Aggregate
        // without a seed throws on an empty list.
        var places = Stage.FindAll<Mineral>().Select(mineral => mineral.Node.Position).ToList();
        var (lowest, highest) = (places.Aggregate(Vector2.Min), places.Aggregate(Vector2.Max));
        var camera = TouchInputHelper.Instance.MobileTouchCamera;
        // Zoom is half the view's height, so the width is first turned into the height it needs in
        // this window. An island 40 wide and 20 high at 1280 by 720 needs 40 * 720 / 1280 = 22.5,
        // which beats 20, and gives 11.25 + 2.5 = 13.75.
        camera.MaxZoom = Math.Max(highest.Y - lowest.Y, (highest.X - lowest.X) * Screen.Size.Y / Screen.Size.X) / 2 + SeaMargin;
        camera.Zoom = camera.MaxZoom;
        game.LookAt((lowest + highest) / 2);
        UIHolder.Instance.SetActive(false);
        return game;
    }
}
