/*
 * Reports earned and spent gems, energy and coins to KeltoController, together with the player's
 * current map. Both methods drop amounts of zero or less, then pick the log call by currency id;
 * an id that matches none of the three is passed over silently. Only earning carries a group.
 */
namespace Tidewick.Game.Framework;

// Analytics of the three currencies; other items are not reported.
public static partial class GameUtils
{
    /// <summary><paramref name="group"/> is one of <see cref="Constants.GroupKelto"/>.</summary>
    public static void LogCurrencyEarn(string currencyId, string source, int amount, string group)
    {
        // A negative amount is dropped, not logged as a loss; spending goes through
        // LogCurrencySpend as a positive amount.
        if (amount <= 0) return;

        int island = PlayerPrefController.CurrentMap;
        switch (currencyId)
        {
            case Constants.ID.GEM_ID: KeltoController.Instance.LogEarnGem(island, source, amount, group); break;
            case Constants.ID.ENERGY_ID: KeltoController.Instance.LogEarnEnergy(island, source, amount, group); break;
            case Constants.ID.COIN_ID: KeltoController.Instance.LogEarnCoin(island, source, amount, group); break;
        }
    }

    public static void LogCurrencySpend(string currencyId, string source, int amount)
    {
        if (amount <= 0) return;

        int island = PlayerPrefController.CurrentMap;
        switch (currencyId)
        {
            case Constants.ID.GEM_ID: KeltoController.Instance.LogSpendGem(island, source, amount); break;
            case Constants.ID.ENERGY_ID: KeltoController.Instance.LogSpendEnergy(island, source, amount); break;
            case Constants.ID.COIN_ID: KeltoController.Instance.LogSpendCoin(island, source, amount); break;
        }
    }
}
