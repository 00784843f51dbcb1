namespace Tidewick.Game.World;

/// <summary>The island now loaded: sets the grids up, has the saved objects created, and knows its zones and objects.</summary>
public sealed partial class MapManager(IslandData island) : Singleton<MapManager>
{
    private readonly AdvertMinerals advertMinerals = new();

    /// <summary>Raised on the first frame, once the saved objects have been asked for.</summary>
    public event Action? onLoadMap;

    public int MapId => island.id;

    /// <summary>The name of the sheet from which minerals take this island's look.</summary>
    public string mineralMetaTexture => island.mineralMetaTexture ?? $"Map_{MapId}_Foreground";

    /// <summary>Whether the bus has been told that the island is ready.</summary>
    public bool HasLoadMap { get; private set; }

    public static bool HasMapCompleted(int mapId) =>
        DataWrapperQuest.IsQuestCompleted(ConfigWrapperMap.GetMapDataById(mapId)?.finalQuest ?? "");

    public void PlayMusic() => AudioManager.Instance.PlayMusic(Assets.Sound(island.music), isLoop: true);

    /// <summary>Shows the player where a thing comes from.</summary>
    public bool FindSource(string? id) => new ItemSourceGuide(this).Find(id);

    /// <summary>Takes the camera to where a thing comes from, as <see cref="FindSource"/> would, without the arrow or a menu.</summary>
    public bool LookAtSource(string? id) => new ItemSourceGuide(this, isLook: true).Find(id);

    /// <summary>Runs the action once, when the island ends.</summary>
    public void SubscribeOnDestroy(Action release) => WhenDestroyed(release);

    protected override void OnRegistration()
    {
        ReadZones();
        GridBuildSystem.Instance.LayGround(island);
        GridBuildSystem.Instance.InitMap();
        IsometricPathFinding.Instance.InitMap();
        IslandVisit.RefreshProfile(MapId);
        DataWrapperQuest.UnlockNewQuests();
        advertMinerals.RespawnAdsMinerals(PlayerClassifyController.GetAdsSettings().adsSettings);
        IslandVisit.NoteFirstVisit(MapId);
        DataController.SaveData(true);
    }

    protected override void OnStart()
    {
        PlayMusic();
        new IslandLoader(this, AnnounceLoaded).Load();
        Log.Guard(onLoadMap);
        if (PlayerClassifyController.GetPlayerClassifyLevel() <= 0) StartRoutine(advertMinerals.ReleaseWhenClassRises());
    }

    private void AnnounceLoaded()
    {
        if (HasLoadMap) return;
        HasLoadMap = true;
        MessageManager.Send(VekMessageType.OnDoneLoadMap);
    }
}
