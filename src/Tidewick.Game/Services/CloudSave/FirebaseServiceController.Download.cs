using System.Text.Json;

namespace Tidewick.Game.Framework;

// After a sign-in: an empty cloud gets the local save, and a cloud that holds one is read so that the player can choose.
public sealed partial class FirebaseServiceController
{
    private const string UndecidedKey = "cloud_save_undecided";
    private const string NoDatabase = "Can't connect to database";

    /// <summary>
    /// From a sign-in until it is settled which save counts, nothing is uploaded. It outlives a quit: such a sign-in is
    /// not taken up again at the next start, where the local save would overwrite a cloud save the player never saw.
    /// </summary>
    public static bool IsSaveUndecided
    {
        get => Preferences.GetInt(UndecidedKey) == 1;
        set
        {
            Preferences.SetInt(UndecidedKey, value ? 1 : 0);
            Preferences.Save();
        }
    }

    /// <summary>Succeeds with true when the cloud was empty. With false the islands are still being read, which may yet fail.</summary>
    public void SaveDataToDatabase(Action<string, bool>? onSuccess, Action<string>? onFailure)
    {
        if (firebaseUser is not { UserId: var userId })
        {
            onFailure?.Invoke($"{NoDatabase}.");
            return;
        }

        (IsSaveUndecided, isCheckingCloud) = (true, true);
        var check = new CloudCheck(userId, onSuccess, onFailure);
        Launch.Await(lastUpload, () =>
            Attempt(check, () => Documents.Read(MainCollection, userId, main => OnMainRead(check, main)), _ => $"{NoDatabase}."));
    }

    /// <summary>Makes the local save the one that counts, with every island.</summary>
    public void KeepLocalSave()
    {
        IsSaveUndecided = false;
        ReleaseHeldIslands();
        DataController.Instance.LoadAllMap();
        PostData(pushAllMap: true);
    }

    private static T Parse<T>(DocumentRead document) => RecordJson.FromJson<T>(DataOf(document));

    private static MapState IslandOf(DocumentRead document, int mapId) => DataController.ParseIsland(DataOf(document), mapId);

    private static string DataOf(DocumentRead document) => (document.Fields ?? throw document.Failure!)[DataField];

    private static Queue<int> StartedIslands(GameData save) =>
        new(save.mapInitTimeStamps.Index().Where(start => start.Item > 0).Select(start => start.Index + 1));

    private static string Unreadable(Exception failure) => $"ZEMO: Can't get data from database - {failure.Message}";

    private static void AddIsland(GameData cloudSave, int mapId, DocumentRead document)
    {
        if (document is { Fields: null, Failure: null })
        {
            Log.Info($"ZEMO: Map {mapId}null");
            return;
        }

        try
        {
            cloudSave.maps.Add(IslandOf(document, mapId));
            Log.Info($"ZEMO: Map {mapId}not null");
        }
        catch (Exception failure)
        {
            Log.Error($"ZEMO : Failed to get map data - map {mapId} {failure.Message}");
            throw;
        }
    }

    private void OnMainRead(CloudCheck check, DocumentRead main)
    {
        if (main.Failure is { } failure)
        {
            GiveUp(check, $"{NoDatabase}: {failure.Message}");
        }
        else if (main.Fields is null)
        {
            isCheckingCloud = false;
            KeepLocalSave();
            check.OnSuccess?.Invoke("Data has saved", true);
        }
        else
        {
            Attempt(check, () => StartReadingIslands(check, main), Unreadable);
        }
    }

    private void StartReadingIslands(CloudCheck check, DocumentRead main)
    {
        Log.Info($"ZEMO: FirebaseId - {check.UserId}");
        var cloudSave = Parse<GameData>(main);
        var mapIds = StartedIslands(cloudSave);
        if (mapIds.Count == 0) throw new JsonException("The cloud save has no islands.");

        ChooseDataPanel.Instance.Wait();
        LoadMapCloud(check, cloudSave, mapIds);
        check.OnSuccess?.Invoke("Data has loaded", false);
    }

    // Choosing the cloud save deletes every local file, so it is offered whole or not at all.
    private void LoadMapCloud(CloudCheck check, GameData cloudSave, Queue<int> mapIds)
    {
        if (mapIds.TryDequeue(out var mapId))
        {
            Log.Info($"ZEMO: Start get data map {mapId}");
            Documents.Read(IslandCollection(mapId), check.UserId, document => Attempt(check, () =>
            {
                AddIsland(cloudSave, mapId, document);
                LoadMapCloud(check, cloudSave, mapIds);
            }, Unreadable));
            return;
        }

        if (!cloudSave.maps.Exists(map => map.id == DataController.HomeIsland)) throw new JsonException("The home island is missing.");

        Log.Info("ZEMO: Success load data from database");
        isCheckingCloud = false;
        ChooseDataPanel.Instance.Show(cloudSave);
    }

    private void Attempt(CloudCheck check, Action step, Func<Exception, string> explain)
    {
        try
        {
            step();
        }
        catch (Exception failure)
        {
            Log.Error(failure.Message);
            GiveUp(check, explain(failure));
        }
    }

    private void GiveUp(CloudCheck check, string message)
    {
        (firebaseUser, isCheckingCloud) = (null, false);
        ChooseDataPanel.InstanceOrNull?.CloseWaitPanel();
        check.OnFailure?.Invoke(message);
    }

    private sealed record CloudCheck(string UserId, Action<string, bool>? OnSuccess, Action<string>? OnFailure);
}
