using System.Text.Json;

namespace Tidewick.Game.Data;

// Reading the save. A file that cannot be read is set aside, and the game or the island it held starts afresh.
public sealed partial class DataController
{
    private readonly SortedSet<int> lostIslands = [];

    private bool lostGame;

    /// <summary>
    /// What was found damaged, set aside and begun afresh since the player was last told: the game, and islands by id. It is
    /// told only once.
    /// </summary>
    public (bool Game, int[] Islands) TakeLosses()
    {
        var losses = (lostGame, lostIslands.ToArray());
        lostGame = false;
        lostIslands.Clear();
        return losses;
    }

    public void LoadData(bool isBackup)
    {
        var name = isBackup ? fileBackupName : fileName;
        if (ReadGame(name) is not { } loaded)
        {
            Log.Info("Init New Data");
            gameData = new GameData();
            return;
        }

        var backup = !isBackup && loaded.isPlayingTutorial ? ReadGame(fileBackupName) : null;
        gameData = backup ?? loaded;
        gameData.isPlayingTutorial = backup != null;
    }

    /// <summary>Begins a new game. The files of the old one stay until the next save, but are never read again.</summary>
    public void ResetData()
    {
        files.MarkObsolete(files.Names().Where(name => name == fileBackupName || SaveFolder.IsIslandFile(name)));
        Adopt(new GameData());
        DataWrapperInfo.CurrentMap = LoadIsland(HomeIsland, forceNewData: true);
        InitializeWrappers();
    }

    /// <summary>The island the player is about to enter. The one being left is written first.</summary>
    /// <param name="written">Runs once the island being left is written, before the other is read.</param>
    public MapState LoadMapData(int mapId, bool forceNewData = false, bool isBackup = false, Action? written = null)
    {
        Log.Guard(BeforeLeaving);
        SaveData(includeMap: true);
        CheckSaveData(onApplicationPauseOrForce: true);
        written?.Invoke();
        return LoadIsland(mapId, forceNewData, isBackup);
    }

    /// <summary>Drops an island from memory and from the disk.</summary>
    internal void ForgetIsland(int mapId)
    {
        gameData.maps.RemoveAll(map => map.id == mapId);
        // Its damaged and half-written copies go with it. Its backup is named otherwise, and stays.
        files.WaitForWrites();
        var folder = new DirectoryInfo(DataFolder.Path);
        if (!folder.Exists) return;
        foreach (var file in folder.GetFiles($"*{SaveFolder.IslandFile(mapId)}*")) files.Delete(file.Name);
    }

    // If a save was lost, the cloud may hold its only copy: the new game must not be uploaded over that unasked.
    private void StartNewGame()
    {
        FirebaseServiceController.IsSaveUndecided = true;
        ResetData();
    }

    private void ResumeAtHome()
    {
        DataWrapperInfo.CurrentMap = LoadIsland(HomeIsland, isBackup: gameData.isPlayingTutorial);
        gameData.isPlayingTutorial = false;
        InitializeWrappers();
    }

    private void Adopt(GameData newData)
    {
        ClearBackUp();
        unsavedIslands.Clear();
        files.ForgetIslandRefusals();
        lostIslands.Clear();
        gameData = newData;
        PlayerPrefController.CurrentMap = HomeIsland;
    }

    private MapState LoadIsland(int mapId, bool forceNewData = false, bool isBackup = false)
    {
        var island = (forceNewData ? null : UnsavedIsland(mapId) ?? ReadIsland(mapId, isBackup)) ?? NewIsland(mapId);
        gameData.maps.RemoveAll(map => map.id == mapId);
        gameData.maps.Add(island);
        gameData.mapDataCount = Math.Max(gameData.mapDataCount, gameData.maps.Count);
        DataWrapperQuest.LoadSideQuestsDict();
        return island;
    }

    // Its file is behind, so reading that would undo progress.
    private MapState? UnsavedIsland(int mapId) => unsavedIslands.Contains(mapId) ? DataWrapperMap.GetMapById(mapId) : null;

    private static MapState NewIsland(int mapId)
    {
        DataWrapperQuest.InitSideQuest(mapId);
        return MapState.Fresh(mapId);
    }

    private MapState? ReadIsland(int mapId, bool isBackup)
    {
        var name = SaveFolder.IslandFile(mapId, isBackup);
        if (files.Has(name))
        {
            if (TryRead(name, json => ParseIsland(json, mapId)) is { } island) return island;
            files.SetAside(name);
            if (!isBackup) LoseIsland(mapId);
        }
        return isBackup ? ReadIsland(mapId, isBackup: false) : null;
    }

    private GameData? ReadGame(string name)
    {
        if (!files.Has(name)) return null;
        if (TryRead(name, ParseGame, ReportUnreadableGame) is { } loaded) return loaded;

        // Should the file be repaired one day, it will want its islands.
        if (name == fileName) files.Names().FindAll(SaveFolder.IsIslandFile).ForEach(files.SetAside);
        files.SetAside(name);
        lostGame |= name == fileName;
        return null;
    }

    /// <summary>Has the files that a launch reads first, the game and the home island, read and parsed on a worker.</summary>
    internal static void ReadAhead(Task after)
    {
        SaveFolder.ReadAhead(fileName, ParseGame, after);
        SaveFolder.ReadAhead(SaveFolder.IslandFile(HomeIsland), json => ParseIsland(json, HomeIsland), after);
    }

    private static void ForgetReadAhead()
    {
        SaveFolder.ForgetReadAhead(fileName);
        SaveFolder.ForgetReadAhead(SaveFolder.IslandFile(HomeIsland));
    }

    private T? TryRead<T>(string name, Func<string, T> parse, Action<string>? report = null) where T : class
    {
        try
        {
            return files.Read(name, parse);
        }
        catch (Exception failure)
        {
            Log.Error(failure.Message);
            report?.Invoke(failure.Message);
            return null;
        }
    }

    // Any JSON object would pass for a new game, which would then be written over the file.
    private static GameData ParseGame(string json) =>
        RecordJson.Member(json, nameof(GameData.tutorials)) != null
            ? RecordJson.FromJson<GameData>(json)
            : throw new JsonException("The save file does not hold a game.");

    /// <summary>The island that a save file or the cloud holds.</summary>
    /// <remarks>
    /// Any object with the right id would pass for an island with nothing on it, which would then be written over the real one.
    /// Every island this game keeps has its landing bridge.
    /// </remarks>
    /// <exception cref="JsonException">The text is not that island.</exception>
    internal static MapState ParseIsland(string json, int mapId)
    {
        var island = RecordJson.FromJson<MapState>(json);
        if (island.id != mapId || island.bridgeStates.Count == 0) throw new JsonException($"The text does not hold island {mapId}.");
        island.UpdateDictionary();
        return island;
    }

    // Until the player has seen it, the cloud's copy of the island may be the only one.
    private void LoseIsland(int mapId)
    {
        lostIslands.Add(mapId);
        FirebaseServiceController.HoldIsland(mapId, held: true);
    }

    private static void ReportUnreadableGame(string message)
    {
        FirebaseServiceController.Instance.SaveErrorData(message);
        KeltoBug.Log("Error Load Data", message, [], () => Log.Info("Log Bug Success"), () => Log.Error("Log Bug Fail"));
    }
}
