/*
 * Compares a building's configured data at its current level and the next, and reduces the
 * difference to the one change worth showing.
 */
namespace Tidewick.Game.Production;

/// <summary>What a building's next level improves: a figure before and after, or, with an empty <c>Next</c>, a line of text.</summary>
public sealed record StatChange(string Current, string Next = "", string Icon = "")
{
    public static readonly StatChange None = new("");

    public static StatChange GetStatChange(string buildingId)
    {
        var level = DataWrapperBuilding.GetBuildingLevel(buildingId);
        var now = ConfigWrapperBuilding.GetBuildingData(buildingId, level);
        var next = ConfigWrapperBuilding.GetBuildingData(buildingId, level + 1);
        // This test precedes the figures, so a change in what can be crafted hides any change in
        // energy or storage.
        if (now is null || next is null || !now.canCraft.SequenceEqual(next.canCraft))
            return new(GameUtils.GetTranslateText("Unlock new item"));

        // Between gives null for equal figures, so the first that differs wins: energy 10 to 10
        // and storage 50 to 80 shows 50 and 80.
        return Between(now.baseEnergy, next.baseEnergy, Constants.ID.ENERGY_ID)
            ?? Between(now.storage, next.storage, "stat_storage")
            ?? Between(now.maxFood, next.maxFood, "stat_food")
            ?? Between(now.reward.countObscured, next.reward.countObscured, next.reward.id)
            ?? None;
    }

    private static StatChange? Between(int now, int next, string icon) => now == next ? null : new($"{now}", $"{next}", icon);
}
