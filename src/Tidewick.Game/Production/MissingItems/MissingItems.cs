namespace Tidewick.Game.Production;

/// <summary>What gems can buy in place of items the player lacks, and at what price.</summary>
public static class MissingItems
{
    /// <summary>Energy, gems and coins have no price in gems, and are never sold as missing items.</summary>
    public static bool IsCurrency(string id) => id is ['s', 's', '_', ..];

    public static int Price(string id, int count) => (int)MathF.Ceiling(ExactPrice(id, count));

    /// <summary>In single precision on purpose: the tables' prices are tuned to how it rounds.</summary>
    public static float ExactPrice(string id, int count) => ConfigWrapperItem.GetItemCost(id) * count;

    /// <summary>Answers a purchase that the player has too few gems for.</summary>
    public static void OfferGems()
    {
        PlayerPrefController.DemandIAP = "buy_item";
        FlashSaleGem.CheckSpawn();
    }

    /// <summary>A bought item counts for the quests that ask to craft it.</summary>
    internal static void CountAsCrafted(string id, int count)
    {
        DataWrapperQuest.GetAchievement(AchievementType.StartCrafting, id).count += count;
        MessageManager.Send(VekMessageType.OnStartCrafting, id, count);
    }
}
