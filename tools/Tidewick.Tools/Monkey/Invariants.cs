namespace Tidewick.Tools;

/// <summary>What must be true of the save whatever the player does. Each method throws when it is not.</summary>
public sealed class Invariants(TestGame game)
{
    private const double SlowFrame = 0.1;

    private static GameData Save => DataController.Instance.gameData;

    private static MapState Island => DataWrapperInfo.CurrentMap;

    /// <summary>On purpose, a game is not kept until its first lessons are over.</summary>
    private static bool IsKept => ManagerContainer.IsReady && Save.tutorials.Contains(DataController.FirstKeptTutorial);

    /// <summary>A tutorial is met again from its start.</summary>
    private static bool IsKeptAsItIs => IsKept && DataController.Instance.gameDataBackUp == "";

    public void CheckCounts()
    {
        if (!ManagerContainer.IsReady) return;
        if (PlayerFaults().Concat(IslandFaults()).FirstOrDefault() is { } fault) throw new InvalidDataException(fault);
    }

    /// <summary>Closes the window and starts again, up to the moment when the save has been read. It must hold what was held.</summary>
    public void QuitAndReturn(TimeSpan away)
    {
        var isKept = IsKeptAsItIs;
        game.Quit();
        var before = isKept ? Possessions() : [];
        game.Clock.Advance(away);
        Load();
        var after = Possessions();
        foreach (var (what, amount) in before)
        {
            var now = after.GetValueOrDefault(what);
            var cameBack = what == Constants.ID.ENERGY_ID && now > amount && now <= DataWrapperInfo.MaxEnergy;
            if (now != amount && !cameBack) throw new InvalidDataException($"The restart made {now} of {amount} {what}.");
        }
    }

    /// <summary>The last few seconds may be lost, but the save must load.</summary>
    public void KillAndReturn() => Load();

    private static Dictionary<string, int> Possessions()
    {
        var home = DataWrapperMap.GetMapById(DataController.HomeIsland)!;
        var held = Save.inventory.Concat(Save.storage).Concat(Save.booster).Select(line => (line.id, line.countObscured));
        return held.Concat(home.buildingStates.Select(building => (id: $"levels of {building.id}", building.level + 1)))
            .Concat([("levels", Save.level), ("experience", Save.exp), ("quests", Save.questsCompleted.Count)])
            .Concat([("jobs", home.toolStates.Count), ("animals", home.animalStates.Count), ("decorations", home.decoration.Count)])
            .GroupBy(line => line.Item1, line => line.Item2).ToDictionary(lines => lines.Key, lines => lines.Sum());
    }

    private static IEnumerable<string> PlayerFaults()
    {
        foreach (var line in Save.inventory.Concat(Save.storage).Concat(Save.booster).Where(line => line.countObscured < 0))
            yield return $"The player holds {line}.";
        if (Save.level < 1 || Save.level > ConfigWrapperLevel.GetMaxLevel() || Save.exp < 0)
            yield return $"The player is at level {Save.level} with {Save.exp} experience.";
        if (DataWrapperItem.InventoryCount != DataWrapperItem.GetInventoryQuantity())
            yield return $"The store counts {DataWrapperItem.InventoryCount} things and holds {DataWrapperItem.GetInventoryQuantity()}.";
        foreach (var quest in Twice(Save.questsCompleted)) yield return $"The quest {quest} was completed twice.";
    }

    private static IEnumerable<string> IslandFaults()
    {
        foreach (var quest in Twice(Island.questStates.Select(quest => quest.id))) yield return $"The quest {quest} is open twice.";

        // A quest to build something counts that building's level.
        foreach (var quest in Island.questStates.Where(quest => quest.progress < BuildingState.Absent))
            yield return $"{quest.id} stands at {quest.progress}.";
        foreach (var building in Island.buildingStates)
        {
            var highest = Math.Max(ConfigWrapperBuilding.GetBuildingMaxLevel(building.id), 1);
            if (building.level < BuildingState.Absent || building.level > highest)
                yield return $"{building.id} is at level {building.level}.";
            if (Twice(building.upgradeCompleted).Any()) yield return $"A row of {building.id} was paid twice.";
        }
        foreach (var lane in Island.toolStates.CountBy(job => ConfigWrapperItem.GetCraftSource(job.id) ?? job.id))
            if (lane.Value > DataWrapperTool.GetLaneCapacity(lane.Key)) yield return $"{lane.Key} has {lane.Value} jobs.";
        foreach (var line in Island.loots.SelectMany(bag => bag.items).Where(line => line.countObscured < 0))
            yield return $"A bag holds {line}.";
    }

    private static IEnumerable<T> Twice<T>(IEnumerable<T> all) where T : notnull =>
        all.CountBy(one => one).Where(count => count.Value > 1).Select(count => count.Key);

    // A kill or a tutorial can take back a level that was only just reached, and no more.
    private void Load()
    {
        var level = IsKept ? Save.level : 0;
        game.Reboot();
        game.WaitUntil(() => ManagerContainer.IsReady, seconds: 180, frameSeconds: SlowFrame);
        if (Directory.GetFiles(game.Folder.Save, "*.damaged*") is [var file, ..])
            throw new InvalidDataException($"The save did not load: {Path.GetFileName(file)}");
        if (Save.level < level - 1) throw new InvalidDataException($"The game was left at level {level} and came back at {Save.level}.");
    }
}
