namespace Tidewick.Game.Data;

/// <summary>The farm plots of the current island, numbered from 1.</summary>
public sealed class DataWrapperPlant : BaseDataWrapper
{
    public static List<FarmState> GetFarms() => Island.farmStates;

    public static void CreateFarm(Vector2IntSerializable position) =>
        GetFarms().Add(new FarmState { index = GetFarms().Count + 1, position = position });

    public static FarmState? GetFarmStateByIndex(int index) => GetFarms().Find(farm => farm.index == index);

    public static void UpdateFarmPosition(int index, Vector2IntSerializable position) =>
        Plots(index).ForEach(farm => farm.position = position);

    public static void CreatePlant(string plantId, int farmIndex) => SetCrop(farmIndex, plantId, Now);

    /// <summary>Empties the plot; the caller grants the crop.</summary>
    public static void HarvestPlant(int farmIndex) => SetCrop(farmIndex, "", 0);

    /// <summary>How many plots the player may have.</summary>
    public static int GetFarmLevel() => PlotsAt(DataWrapperInfo.Level);

    /// <summary>The next player level that allows more plots, or the highest level when none does.</summary>
    public static int GetNextIncreaseFarmLevel()
    {
        var highest = ConfigWrapperLevel.GetMaxLevel();
        for (var level = DataWrapperInfo.Level; level < highest; level++)
        {
            if (PlotsAt(level) > GetFarmLevel()) return level;
        }
        return highest;
    }

    private static int PlotsAt(int level) => ConfigWrapperLevel.GetLevelData(level)?.maxFarm ?? 0;

    private static List<FarmState> Plots(int index) => GetFarms().FindAll(farm => farm.index == index);

    private static void SetCrop(int index, string plantId, int plantedAt)
    {
        foreach (var farm in Plots(index)) (farm.plantId, farm.timeStampPlant) = (plantId, plantedAt);
    }
}
