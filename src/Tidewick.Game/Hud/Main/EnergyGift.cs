namespace Tidewick.Game.Hud;

/// <summary>Energy handed over on the spot, with no popup to claim it from.</summary>
internal static class EnergyGift
{
    public static void Give(int amount, string source, IElement from, string group = Constants.GroupKelto.INGAME)
    {
        DataWrapperItem.Energy += amount;
        GameUtils.LogCurrencyEarn(Constants.ID.ENERGY_ID, source, amount, group);
        ItemProp.Spawn(Constants.ID.ENERGY_ID, amount, from);
        DataController.SaveData(true);
        MessageManager.Send(VekMessageType.OnDataChange);
    }
}
