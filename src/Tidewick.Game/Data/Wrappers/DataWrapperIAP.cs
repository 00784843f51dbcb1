namespace Tidewick.Game.Data;

/// <summary>The packs the player has bought.</summary>
public sealed class DataWrapperIAP : BaseDataWrapper<DataWrapperIAP>
{
    // Players who bought before the first-purchase boost existed are given it once.
    public override void Initialize(GameData data)
    {
        if (data.checkFirstIAPBoost) return;

        data.checkFirstIAPBoost = true;
        data.hasFirstIAPBoost = data.firstIAPActive && HasBoughtIAP();
    }

    public static void BuyIAP(string packName) => gameData.iapPackBought.Add(packName);

    public static bool HasBoughtIAP() => gameData.iapPackBought.Count > 0;

    public static bool HasBoughtPack(string packId) => gameData.iapPackBought.Contains(packId);

    /// <summary>The money spent so far.</summary>
    public static float GetTotalIAPBought() => gameData.iapPackBought.Sum(IAPPackController.GetPackPriceByName);

    public static void RenewSideQuestPack(int mapId) => gameData.iapPackBought.Remove($"side_quest_pass_{mapId}");
}
