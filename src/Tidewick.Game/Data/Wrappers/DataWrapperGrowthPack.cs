/*
 * Notes claimed pack indexes in the save. ClaimPack checks and grants nothing, so callers ask
 * HasClaimedPack first.
 */
namespace Tidewick.Game.Data;

/// <summary>The claimed steps of the growth pack.</summary>
public sealed class DataWrapperGrowthPack : BaseDataWrapper
{
    public static bool HasClaimedPack(int packIndex) => gameData.growthPackClaim.Contains(packIndex);

    public static void ClaimPack(int packIndex) => gameData.growthPackClaim.Add(packIndex);

    public static int TotalPackClaimed() => gameData.growthPackClaim.Count;
}
