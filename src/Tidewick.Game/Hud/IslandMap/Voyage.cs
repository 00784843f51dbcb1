namespace Tidewick.Game.Hud;

/// <summary>The journey to another island: past the advertising gate, then save, switch and load.</summary>
public static class Voyage
{
    private const string AdvertPlacement = "popup_map";

    public static bool WasMadeToday(int mapId) => Utils.IsToday(Preferences.GetFloat(KeyOf(mapId)));

    public static void Begin(int mapId)
    {
        Preferences.SetFloat(KeyOf(mapId), TimeManager.UnixTimeNow);
        AdvertBreak.Before(AdvertPlacement, () => Depart(mapId));
    }

    /// <summary>The same journey without the advertising gate.</summary>
    public static void BeginAtOnce(int mapId)
    {
        Preferences.SetFloat(KeyOf(mapId), TimeManager.UnixTimeNow);
        Depart(mapId);
    }

    private static string KeyOf(int mapId) => $"enter_island_{mapId}";

    // Not before the gate is passed: until then the old island lives on, and must write into its own state.
    public static void Depart(int mapId)
    {
        // The island that is left goes to the cloud as it was written, once.
        DataWrapperInfo.CurrentMap = DataController.Instance.LoadMapData(mapId,
            written: () => FirebaseServiceController.Instance.PostData(pushAllMap: false));
        PlayerPrefController.CurrentMap = mapId;
        AudioManager.Play("sfx/boat");
        SceneController.Instance.LoadScene(Constants.SceneName.GetMapName(mapId));
    }
}
