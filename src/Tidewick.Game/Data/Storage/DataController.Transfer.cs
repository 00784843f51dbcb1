namespace Tidewick.Game.Data;

// Exchanging the whole save with the cloud or the backend.
public sealed partial class DataController
{
    /// <summary>Plays on with a save from elsewhere. False, with nothing changed, when it has no home island.</summary>
    public bool ReplaceData(GameData? newData)
    {
        if (newData?.maps?.Find(map => map?.id == HomeIsland) is not { } home)
        {
            Log.Error(newData == null ? "Marn: no gamedata" : "Marn: no maps");
            return false;
        }

        newData.maps.RemoveAll(map => map == null);
        newData.maps.ForEach(map => map.UpdateDictionary());
        Adopt(newData);
        DataWrapperInfo.CurrentMap = home;
        InitializeWrappers();
        this.GetManager<LeaderboardController>()?.Initialize();
        return true;
    }

    /// <summary>Plays on with an island from elsewhere in place of the one in memory, and writes it at once.</summary>
    public void ReplaceIsland(MapState island)
    {
        island.UpdateDictionary();
        gameData.maps.RemoveAll(map => map?.id == island.id);
        gameData.maps.Add(island);
        if (DataWrapperInfo.CurrentMap.id == island.id) DataWrapperInfo.CurrentMap = island;
        InitializeWrappers();
        MarkUnsaved(island.id);
        CheckSaveData(onApplicationPauseOrForce: true);
    }

    /// <summary>Makes the files hold the save in memory and nothing else; the advert counters go too.</summary>
    public void SaveAllData()
    {
        gameData.maps.RemoveAll(map => map == null);
        if (gameData.maps.Count == 0)
        {
            Log.Error("Marn: no maps");
            return;
        }

        files.MarkObsolete(files.Names());
        foreach (var island in gameData.maps) SaveMap(island.id, mainThread: true);
        SaveData(includeMap: false);
        CheckSaveData(onApplicationPauseOrForce: true);
    }

    /// <summary>Deletes the save from the disk, with its drafts and whatever was set aside as damaged.</summary>
    public void DeleteFiles()
    {
        files.WaitForWrites();
        foreach (var file in new DirectoryInfo(DataFolder.Path).GetFiles("*.dat*")) files.Delete(file.Name);
    }

    /// <summary>Brings every island the player has entered into memory, for an upload.</summary>
    public void LoadAllMap()
    {
        foreach (var mapId in ConfigWrapperMap.GetAllMapDatas().Select(map => map.mapId))
        {
            var wasEntered = gameData.mapInitTimeStamps.ElementAtOrDefault(mapId - 1) > 0;
            if (wasEntered && DataWrapperMap.GetMapById(mapId) == null && GetMapDataJSON(mapId) != null) LoadIsland(mapId);
        }
    }

    /// <summary>
    /// An island's stored text, or a fresh island's when it has no file. Null when the file cannot be read: the copy in
    /// the cloud is then the better one and must not be overwritten.
    /// </summary>
    public string? GetMapDataJSON(int mapId)
    {
        var name = SaveFolder.IslandFile(mapId);
        if (!files.Has(name)) return RecordJson.ToJson(MapState.Fresh(mapId));

        return TryRead(name, json =>
        {
            ParseIsland(json, mapId);
            return json;
        });
    }
}
