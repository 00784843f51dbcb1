namespace Tidewick.Game.Framework;

// Mirroring the save to the cloud, and taking it away again: one document for the game and one for each island.
public sealed partial class FirebaseServiceController
{
    private const string MainCollection = "Main";
    private const string DataField = "data";

    // Each upload waits for the one before it, so that an older save never lands on a newer one.
    private Task lastUpload = Task.CompletedTask;
    private bool isDeleting;

    private static ICloudDocuments Documents => Launch.Service<ICloudDocuments>();

    /// <summary>Uploads the game with the current island, or with every island but those held. Nobody is told how it went.</summary>
    public void PostData(bool pushAllMap)
    {
        if (firebaseUser is not { UserId: { Length: > 0 } userId })
        {
            Log.Info("firebaseUser or firebaseUser.UserId is null");
            return;
        }

        if (IsSaveUndecided || isDeleting) return;
        try
        {
            var islands = pushAllMap ? AllIslandTexts() : TextsOf([DataWrapperInfo.CurrentMap]);
            foreach (var mapId in HeldIslands) islands.Remove(mapId);
            if (pushAllMap || islands.Count > 0) Upload(userId, DataController.Instance.gameData.ToJsonWithoutMaps(), islands);
        }
        catch (Exception failure)
        {
            Log.Error(failure.Message);
        }
    }

    /// <summary>Deletes the cloud save and then starts a new game. If the cloud refuses, nothing is lost.</summary>
    public void DeleteAccount()
    {
        if (firebaseUser is not { UserId: var userId } || isDeleting) return;

        isDeleting = true;
        Launch.Await(lastUpload, () => Documents.Delete(MainCollection, userId, failure =>
        {
            isDeleting = false;
            if (failure is null) DeleteIslands(userId);
            ReloadAfterDeleteAcc(failure);
        }));
    }

    private static string IslandCollection(int mapId) => $"Map_{mapId}";

    private static OrderedDictionary<int, string> TextsOf(IEnumerable<MapState> islands)
    {
        var texts = new OrderedDictionary<int, string>();
        foreach (var island in islands.Where(island => ConfigWrapperMap.GetMapDataById(island.id) is not null))
            texts[island.id] = RecordJson.ToJson(island);
        return texts;
    }

    private static OrderedDictionary<int, string> AllIslandTexts()
    {
        var texts = TextsOf(DataWrapperMap.GetAllMaps());
        foreach (var mapId in ConfigWrapperMap.GetAllMapDatas().Select(map => map.mapId))
        {
            if (!texts.ContainsKey(mapId) && DataController.Instance.GetMapDataJSON(mapId) is { } text) texts[mapId] = text;
        }

        return texts;
    }

    private static void DeleteIslands(string userId)
    {
        foreach (var map in ConfigWrapperMap.GetAllMapDatas()) Documents.Delete(IslandCollection(map.mapId), userId);
    }

    private static void ReloadAfterDeleteAcc(Exception? failure)
    {
        if (failure is not null)
        {
            Log.Error($"can't delete data: {failure.Message}");
            Notify.Say("privacy_delete_failed");
            return;
        }

        // The login controllers know from the preferences who is signed in.
        AccountTransactionController.Instance.LogOut();
        Preferences.DeleteAll();
        Preferences.Save();
        DataController.Instance.DeleteFiles();
        DataController.Instance.ResetData();
        DataController.SaveData(includeMap: true);
        SceneController.Instance.LoadScene(Constants.SceneName.RESET);
    }

    private void Upload(string userId, string main, OrderedDictionary<int, string> islands)
    {
        var documents = Documents;
        lastUpload = lastUpload.ContinueWith(_ => Log.Guard(WriteAll), default, TaskContinuationOptions.LongRunning, TaskScheduler.Default);
        Launch.Await(lastUpload);

        void WriteAll()
        {
            Write(MainCollection, main);
            foreach (var (mapId, text) in islands) Write(IslandCollection(mapId), text);
        }

        void Write(string collection, string text) =>
            documents.Write(collection, userId, new Dictionary<string, string> { [DataField] = text });
    }
}
