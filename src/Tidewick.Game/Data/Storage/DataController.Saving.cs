using System.Collections.Concurrent;

namespace Tidewick.Game.Data;

// Writing the save. Whatever fails to reach the disk stays dirty and is tried again.
public sealed partial class DataController
{
    private readonly HashSet<int> unsavedIslands = [];
    private readonly ConcurrentQueue<int> failedIslands = new();
    private int backUpMapId;
    private DiskRefusal? preferencesRefusal;

    /// <summary>The last chance to settle things on this island before the save of a pause or a journey.</summary>
    public event Action? BeforeLeaving;

    public bool shouldSave { get; set; }

    public bool shouldSaveMap => unsavedIslands.Count > 0;

    /// <summary>The game as it was when the running tutorial began; empty when no snapshot is held.</summary>
    public string gameDataBackUp { get; private set; } = "";

    public string mapDataBackUp { get; private set; } = "";

    /// <summary>When the game's file was last written, or last refused, in seconds of real time.</summary>
    internal double LocalDataTimeStamp { get; set; }

    /// <summary>Why the disk refused the save or the preferences, while either is behind; null while both are written.</summary>
    public DiskRefusal? SaveRefusal => files.Refusal ?? PreferencesRefusal;

    private bool HoldsBackUp => gameDataBackUp != "";

    private DiskRefusal? PreferencesRefusal
    {
        get
        {
            if (Preferences.Refusal is not { } failure) return null;
            if (failure != preferencesRefusal?.Failure) preferencesRefusal = new DiskRefusal(Preferences.FileName, failure);
            return preferencesRefusal;
        }
    }

    /// <summary>Marks the game, and the current island with it, to be written within a few seconds.</summary>
    public static void SaveData(bool includeMap = true)
    {
        Instance.shouldSave = true;
        if (includeMap) Instance.unsavedIslands.Add(DataWrapperInfo.CurrentMap.id);
    }

    /// <summary>
    /// Writes what is dirty; false when the disk refused. A forced call, as for a purchase or a journey, gives up the
    /// tutorial's snapshot and returns with everything on disk.
    /// </summary>
    public bool CheckSaveData(bool onApplicationPauseOrForce)
    {
        if (onApplicationPauseOrForce)
        {
            ClearBackUp();
            files.WaitForWrites();
        }
        CollectFailedWrites();
        if (!shouldSave || HoldsBackUp) return true;
        if (!WriteGame(gameData.ToJsonWithoutMaps())) return false;

        shouldSave = false;
        foreach (var mapId in unsavedIslands.ToArray()) SaveMap(mapId, mainThread: onApplicationPauseOrForce);
        return !shouldSave;
    }

    public void SaveMap(int mapId, bool mainThread)
    {
        unsavedIslands.Remove(mapId);
        if (gameData.maps.FindLast(map => map?.id == mapId) is not { } island) return;

        var (name, json) = (SaveFolder.IslandFile(mapId), RecordJson.ToJson(island));
        if (!mainThread) files.WriteInBackground(name, json, () => failedIslands.Enqueue(mapId));
        else if (!files.Write(name, json)) MarkUnsaved(mapId);
    }

    /// <summary>Holds the save as it is now, so that a player who quits during a tutorial meets it again from its start.</summary>
    public void SaveBackUp()
    {
        backUpMapId = DataWrapperInfo.CurrentMap.id;
        mapDataBackUp = RecordJson.ToJson(DataWrapperInfo.CurrentMap);
        gameDataBackUp = gameData.ToJsonWithoutMaps();
    }

    /// <summary>Lets go of the tutorial's snapshot; saving goes on as usual.</summary>
    public void ClearBackUp() => gameDataBackUp = mapDataBackUp = "";

    /// <summary>The game may never wake again, so this writes at once: the tutorial's snapshot when one is held.</summary>
    internal void SaveOnPause()
    {
        Log.Guard(BeforeLeaving);
        if (!HoldsBackUp) CheckSaveData(onApplicationPauseOrForce: true);
        else if (shouldSave) WriteBackUp();
        files.WaitForWrites();
    }

    private void WriteBackUp()
    {
        if (!WriteGame(gameDataBackUp) || !files.Write(SaveFolder.IslandFile(backUpMapId), mapDataBackUp)) return;

        ClearBackUp();
        MarkUnsaved(backUpMapId);
    }

    private bool WriteGame(string json)
    {
        LocalDataTimeStamp = Time.Real;
        if (!files.Write(fileName, json)) return false;

        files.DeleteObsolete();
        return true;
    }

    private void CollectFailedWrites()
    {
        while (failedIslands.TryDequeue(out var mapId)) MarkUnsaved(mapId);
    }

    private void MarkUnsaved(int mapId)
    {
        unsavedIslands.Add(mapId);
        shouldSave = true;
    }
}
