namespace Tidewick.Game.Hud;

// The numbers. They change only when the bus says that the data has.
public sealed partial class UIPlay
{
    private const int NearlyFullPercent = 80;
    private const string EnergyOverKey = "hud_energy_over";

    private static readonly Wait OneSecond = Wait.RealSeconds(1);

    private readonly CountUp energyCount;
    private readonly CountUp gemCount;
    private readonly CountUp expCount;
    private readonly CountUp storageCount;
    private int shownLevel;

    // How far the energy lies above its cap as the pill under the bar last told it.
    private int shownOver;

    // The level whose need the experience bar runs to.
    private int barLevel;

    private static int ExpNeedOf(int level) => ConfigWrapperLevel.GetLevelData(level)?.expNeed ?? 0;

    private void UpdateText()
    {
        ShowLevel();
        expCount.Set(DataWrapperInfo.Exp);
        energyCount.Set(DataWrapperItem.Energy);
        gemCount.Set(DataWrapperItem.Gem);
        storageCount.Set(DataWrapperItem.InventoryCount);
    }

    private void UpdateTextsContinously()
    {
        energyCount.Follow(DataWrapperItem.Energy);
        gemCount.Follow(DataWrapperItem.Gem);
        storageCount.Follow(DataWrapperItem.InventoryCount);
        if (shownLevel == DataWrapperInfo.Level) expCount.CountTo(DataWrapperInfo.Exp);
        else FillTheLevelLeft();
    }

    private void FillTheLevelLeft()
    {
        barLevel = DataWrapperInfo.Level - 1;
        expCount.CountTo(ExpNeedOf(barLevel), then: () =>
        {
            ShowLevel();
            expCount.Set(0);
            expCount.CountTo(DataWrapperInfo.Exp, delay: 0);
        });
    }

    private void ShowLevel() => textLevel.Text = $"{shownLevel = barLevel = DataWrapperInfo.Level}";

    private void ShowStorage(int count)
    {
        var capacity = DataWrapperInfo.MaxInventory;
        var isNearlyFull = count * 100L >= capacity * (long)NearlyFullPercent;
        textQuantity.Text = isNearlyFull ? $"<color=red>{count}</color>/{capacity}" : $"{count}/{capacity}";
        sliderQuantity.SetActive(isNearlyFull);
        if (capacity > 0) sliderQuantity.Value = (float)count / capacity;
    }

    private IEnumerator CountDownToEnergy()
    {
        while (true)
        {
            ShowRefill(energyCount.Shown);
            yield return OneSecond;
        }
    }

    // Below the cap, the time to the next point. Above it there is none, as rewards may fill the bar past its cap but the refill
    // stops at it, and the pill says how much lies on top of a full bar, as the bar's number stands while it counts up.
    private void ShowRefill(int energy)
    {
        var over = energy - DataWrapperInfo.MaxEnergy;
        panelEnergyCountDown.SetActive(over != 0);
        if (over < 0) textEnergyCountdown.Text = Utils.FormatTimeSecond(DataWrapperInfo.EnergyCoolDown);
        else if (over > 0 && over != shownOver) textEnergyCountdown.Say(EnergyOverKey, over);
        shownOver = over;
    }
}
