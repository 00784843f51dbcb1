namespace Tidewick.Game.Hud;

// The numbers. They change only when the bus says that the data has.
public sealed partial class UIPlay
{
    private const int NearlyFullPercent = 80;

    private static readonly Wait OneSecond = Wait.RealSeconds(1);

    private readonly CountUp energyCount;
    private readonly CountUp gemCount;
    private readonly CountUp expCount;
    private readonly CountUp storageCount;
    private int shownLevel;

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
            var isRefilling = DataWrapperItem.Energy < DataWrapperInfo.MaxEnergy;
            panelEnergyCountDown.SetActive(isRefilling);
            if (isRefilling) textEnergyCountdown.Text = Utils.FormatTimeSecond(DataWrapperInfo.EnergyCoolDown);
            yield return OneSecond;
        }
    }
}
