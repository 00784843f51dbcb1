/*
 * Assembles an island's scene from its loaded data. Build adds the camera, ground, managers and
 * map objects first, then the controllers that every island has, then the interface. The interface
 * nests the HUD in the holder's canvas group, and the HUD fills its own regions from the widget
 * list. A new part therefore belongs in the list that matches its role, at the place where it
 * should wake or be drawn.
 */
namespace Tidewick.Game.Scenes;

/// <summary>What an island's scene is made of. Its parts wake in the order they are listed.</summary>
public static class IslandScene
{
    public const string CameraTag = "MainCamera";

    public static void Build(Scene scene, int id)
    {
        var island = IslandData.Load(id);
        // Kept in a variable because it is used twice: as a part of its own, and for the tile map
        // that holds the placed objects.
        var grid = new GridBuildSystem();
        // The tile map is listed after MapManager and ObjectPool, apart from the grid that owns
        // it, so the island's objects wake when both are already up. Moving it up the list would
        // wake the objects first.
        scene.Root.Holding(
            View(island.camera),
            new IslandGround(id),
            grid,
            new IsometricPathFinding(),
            new BuildingManager(),
            new MapManager(island),
            new ObjectPool([.. Pools()]),
            grid.placedObjectTileMap.Holding(island.objects.Select(ObjectTemplates.Create)),
            new CloudManager().Holding(island.clouds.Select(Cloud.Over)));
        // Added in a second call, so the controllers follow every part of the map in the waking
        // order.
        scene.Root.Holding(Controllers(island));
        scene.Add(Interface());
        MapUIPopup.PrepareArt();
    }

    /// <summary>Whatever runs on every island besides the map itself.</summary>
    private static IEnumerable<IElement?> Controllers(IslandData island) =>
    [
        new CharacterController(),
        new TouchGridController(),
        new HarvestUIObjectController(),
        new DialogController(),
        new TutorialController(TutorialScripts.All()),
        new RateUsController(),
        new LeaderBoardIconController(),
        new ArrowFind(),
        new ArrowMoveObject(),
        new CloudOpenScene(),
        new CleanBuildingZone { lockZones = island.lockZones },
    ];

    /// <summary>The parts of the HUD, from back to front. Dialogs fade them away together.</summary>
    private static IEnumerable<IElement?> Hud() =>
    [
        new UIPlay().Do(FillRegions),
    ];

    /// <summary>What other features show in the regions of the HUD.</summary>
    private static IEnumerable<(HudRegion Region, IElement Widget)> HudWidgets() =>
    [
        (HudRegion.TopMenu, new ButtonExpandTop()),
        (HudRegion.BottomRight, new SickleController()),
        (HudRegion.Offers, new SaleCollectionController()),
        (HudRegion.Offers, new PiggyController()),
        (HudRegion.Offers, new SaleDeepSeaController()),
        (HudRegion.Events, new PirateWheelButton()),
        (HudRegion.QuestBar, new QuestPanel()),
        (HudRegion.Offers, new DailyRewardController()),
        (HudRegion.Offers, new FirstIAPIcon()),
        (HudRegion.Offers, new GrowthPackController()),
        (HudRegion.Offers, new AdsRelaxController()),
        (HudRegion.Offers, new RemoveAdController()),
        (HudRegion.BottomLeft, new DailyQuestButton()),
        (HudRegion.QuestIcons, new DecorQuestController(unlockLevel: 15, questIdRequire: "q11_03")),
        .. LiveopsCatalog.Placeholders().Select(placeholder => (HudRegion.Events, placeholder)),
        .. SideQuestIcon.ForRunningPasses().Select(icon => (HudRegion.QuestIcons, (IElement)icon)),
    ];

    /// <summary>Popups are made on first use, except these, which must listen from the start.</summary>
    private static Action[] PreloadedPopups() =>
    [
        SaleCollectionPanel.SelfInstantiate,
        MoveObjectUI.SelfInstantiate,
        LevelupUI.SelfInstantiate,
        DamagedSavePopup.SelfInstantiate,
    ];

    /// <summary>
    /// Spread into an array for the ObjectPool that Build creates. A prop that should be pooled
    /// from the start is added here.
    /// </summary>
    private static IEnumerable<ObjectPool.StartupPool> Pools() =>
    [
        ItemProp.Pool,
    ];

    private static void FillRegions(UIPlay hud)
    {
        // Widgets are placed in list order, so those sharing a region keep their relative order
        // even with other regions' entries in between. Among the offers, for example,
        // SaleCollectionController is placed before PiggyController.
        foreach (var (region, widget) in HudWidgets()) hud.Place(region, widget);
    }

    /// <summary>
    /// The HUD goes inside canvasGroup, while the two flash sales and the escape key hang on the
    /// holder itself, so fading the group leaves them alone.
    /// </summary>
    private static UIHolder Interface() =>
        new UIHolder(PreloadedPopups()).Do(holder => holder.canvasGroup.Holding(Hud())).Holding(new FlashSale(), new FlashSaleGem(), new EscapeKey());

    private static Camera View(IslandData.View view)
    {
        // The data gives the start as a grid cell, which has to be turned into a world position
        // for the camera.
        var camera = new Camera().At(GridLayout.CellToWorld(view.start));
        var touch = new TouchCamera(camera) { Boundary = view.bounds, MinZoom = view.minZoom, MaxZoom = view.maxZoom };
        // Must follow the boundary and zoom limits set just above, since it is these that hold the
        // camera, so that a start cell near the edge does not begin with a view beyond them.
        touch.Confine();
        // The camera's node also carries the touch input and the camera controller, which the
        // tutorials reach through their Instance to block touches and move the view. Both
        // controller and touch handling work on the same camera and TouchCamera.
        return camera
            .With(touch)
            .With(new TouchInputHelper())
            .With(new CameraController(camera, touch))
            .With(new ColliderPointer(camera))
            .With(new ContactBody(CameraTag));
    }
}
