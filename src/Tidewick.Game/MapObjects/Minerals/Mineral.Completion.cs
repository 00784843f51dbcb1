/*
 * Finishes a harvest: takes the cost, pays out experience and items, and settles what the cell
 * holds next. CompleteHarvestResource runs the whole sequence, reached when the worker's animation
 * ends or an advert pays its reward. Rewards and effects start from the figure before the mineral
 * leaves the grid, and ReportMined saves at the end, once the cell's record has changed.
 */
namespace Tidewick.Game.MapObjects;

// Paying, rewarding and what is left behind.
public partial class Mineral
{
    /// <summary>How many cells around a harvest the clouds lift.</summary>
    public const int CloudRange = 6;

    public string lootId = Constants.ID.LOOT_RESOURCE;

    /// <summary>Harvests it now. A bomb does so free of charge.</summary>
    public virtual void CompleteHarvestResource(bool isExplode)
    {
        // The work takes time, so by its end the mineral may be gone, or a journey may have moved
        // the save to another island, whose records this would then change.
        if (!IsStanding || !IsOnCurrentIsland) return;
        if (!isExplode) PayCost();
        DataWrapperResource.ReFreshResourceProgress(CurrentCellPos);
        DataWrapperInfo.AddExp(Data.exp);
        ItemProp.Spawn(Constants.ID.EXP_ID, Data.exp, Figure.Picture);
        GrantRewards();

        Fx.PlayOn(Style.Chips, Figure, scale: 1.2f);
        Figure.Crumble();
        DeactivateMineral();
        // DeactivateMineral leaves the record alone, so it is written here: a harvest time when
        // nothing follows, else the next stage's id.
        if (Data.spawn == "") DataWrapperResource.SetResourceHarvestTimestamp(CurrentCellPos);
        else AdvanceChain(isExplode ? null : SuggestNextStage);

        if (!isExplode) SoundAndLiftClouds();
        ReportMined(this);
    }

    /// <summary>Counts one more of the object's kind as gathered, tells the quests and saves.</summary>
    /// <param name="isToldFirst">The quests hear of it before it is counted.</param>
    internal static void ReportMined(GridObject gathered, bool isToldFirst = false)
    {
        var gatheredSoFar = DataWrapperQuest.GetAchievement(AchievementType.MiningResource, gathered.id);
        // With 4 gathered before, the count is 5 when the message goes out, or still 4 if
        // isToldFirst.
        if (!isToldFirst) gatheredSoFar.count++;
        MessageManager.Send(VekMessageType.OnMiningResource, gathered.id, gathered.CurrentCellPos);
        if (isToldFirst) gatheredSoFar.count++;
        DataController.SaveData();
    }

    protected void PayCost()
    {
        DataWrapperItem.RemoveItem(Cost);
        if (id != Constants.ID.SUPPLY_MANUAL) GameUtils.LogCurrencySpend(Cost.id, id, Cost.countObscured);
    }

    protected void SoundAndLiftClouds()
    {
        AudioManager.Play(Style.FinishSound);
        CloudManager.Instance.CheckCloudActive(CurrentCellPos, CloudRange);
    }

    private void GrantRewards()
    {
        List<CountObject> flying = [], dropped = [];
        foreach (var (item, listed) in Data.RollRewards())
        {
            // An advert's reward replaces the listed amount of each item rolled.
            var amount = Advert?.Reward ?? listed;
            GameUtils.LogCurrencyEarn(item, id, amount, Constants.GroupKelto.INGAME);
            if (ConfigWrapperDecoration.IsStorageObject(item))
            {
                DataWrapperStorage.AddObjectToStorage(item, amount);
                continue;
            }

            // Only inventory items are limited by space: with room for 3 of 5, 3 are added and 2
            // dropped nearby.
            var taken = ConfigWrapperItem.IsInventoryItem(item) ? Math.Clamp(Loot.FreeSpace, 0, amount) : amount;
            DataWrapperItem.AddItem(item, taken);
            flying.Add(new CountObject(item, taken));
            if (taken < amount) dropped.Add(new CountObject(item, amount - taken));
        }
        ItemProp.Spawn(flying, Figure.Picture, isOverlay: false);
        if (dropped.Count > 0) Loot.DropNear(lootId, CurrentCellPos, Figure.Foot, dropped);
    }
}
