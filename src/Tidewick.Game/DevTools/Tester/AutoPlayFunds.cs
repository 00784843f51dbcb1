/*
 * Treats the two preference keys as the mark of an open loan. Lend writes them, Settle ends the
 * loan when the bot stops, and RestoreAfterQuit ends one that a quit left open.
 */
namespace Tidewick.Game.DevTools;

/// <summary>Lends the bot gems, energy and room. The real counts wait in the preferences until they are back in the save.</summary>
public static class AutoPlayFunds
{
    public const int Loan = 99999;
    public const int Capacity = 10000;

    private const string RealGem = "RealGem";
    private const string RealEnergy = "RealEnergy";

    public static void Lend()
    {
        DataWrapperInfo.MaxInventory = Capacity;
        Preferences.SetInt(RealGem, DataWrapperItem.Gem);
        Preferences.SetInt(RealEnergy, DataWrapperItem.Energy);
        // Stored before the balances are overwritten, so a quit from here on cannot lose the real
        // counts.
        Preferences.Save();
        DataWrapperItem.Gem = DataWrapperItem.Energy = Loan;
    }

    public static void Settle()
    {
        DataWrapperBuilding.CalculateMaxInventory();
        // What is missing from the loan was spent: with 99500 gems left, 499 are reported.
        var (gems, energy) = (Loan - DataWrapperItem.Gem, Loan - DataWrapperItem.Energy);
        if (UIHolder.HasInstance) Notify.Instance.Show($"Da tieu {gems} gem va {energy} energy trong qua trinh auto");
        Restore();
    }

    public static void RestoreAfterQuit()
    {
        if (Preferences.HasKey(RealGem)) Restore();
    }

    private static void Restore()
    {
        (DataWrapperItem.Gem, DataWrapperItem.Energy) = (Preferences.GetInt(RealGem), Preferences.GetInt(RealEnergy));
        DataController.SaveData();
        // Without a confirmed save the keys stay, and the next launch restores again.
        if (!DataController.Instance.CheckSaveData(onApplicationPauseOrForce: true)) return;
        Preferences.DeleteKey(RealGem);
        Preferences.DeleteKey(RealEnergy);
        Preferences.Save();
    }
}
