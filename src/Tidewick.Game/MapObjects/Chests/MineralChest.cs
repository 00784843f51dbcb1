/*
 * Opens through a panel instead of a worker's visit. OnClick shows the panel, which calls
 * OnOpenChest; that checks the price and either completes the harvest or offers the missing
 * currency, with itself as the retry. Completion takes the cost, rolls the rewards once and hands
 * them to the panel, and Leave later removes the chest and reports it.
 */
namespace Tidewick.Game.MapObjects;

/// <summary>A chest: nobody walks to it, it is opened in its own panel and leaves the island during the reveal.</summary>
public sealed class MineralChest : Mineral
{
    private const float LidSoundSeconds = 3;
    private const float LingerSeconds = 4;

    protected override bool HasCostBubble => false;

    public override void OnClick()
    {
        if (isHarvesting) return;
        Figure.Pop();
        if (!IsQuestDone)
        {
            Notify.SayLocked(Data.unlockQuest);
            return;
        }

        TouchGridController.Outline(this);
        if (SummonMainCharacter()) OpenChestPanel.Instance.Show(id, OnOpenChest);
    }

    public void OnOpenChest()
    {
        // Checked again here, because the panel or the retry may call back long after the tap,
        // when the chest may already be opened or gone.
        if (isHarvesting || !IsStanding) return;
        if (DataWrapperItem.GetItem(Cost.id) >= Cost.countObscured) OnActiveOpenChest();
        else OnFailValidateOpenChest();
    }

    public override void CompleteHarvestResource(bool isExplode)
    {
        if (isHarvesting || !IsStanding || !IsOnCurrentIsland) return;
        // Set before the cost is taken, so that a second call stops at the guard and cannot charge
        // twice.
        isHarvesting = true;
        harvestingMinerals.Add(this);
        DataWrapperItem.RemoveItem(Cost);
        var rewards = Data.RollRewards();
        OpenChestPanel.Instance.PopupGiftInit(rewards);
        this.FinishWithin(LingerSeconds, () => Leave(rewards.FirstOrDefault() ?? CountObject.Zero));
    }

    private void OnActiveOpenChest()
    {
        this.DelayInvoke(() => AudioManager.Play(Style.StartSound), LidSoundSeconds, selfRoutine: true);
        CompleteHarvestResource(isExplode: false);
    }

    private void OnFailValidateOpenChest() => Shortage.Offer(Cost, retry: OnOpenChest, sellsAnything: true);

    /// <summary>
    /// Only the first reward rolled is logged, or CountObject.Zero if the roll gave none.
    /// </summary>
    private void Leave(CountObject prize)
    {
        DeactivateMineral();
        DataWrapperResource.SetResourceHarvestTimestamp(CurrentCellPos);
        SoundAndLiftClouds();
        ReportMined(this);
        var map = MapManager.Instance;
        FirebaseServiceController.Instance.LogOpenChest(
            id, prize.id, prize.countObscured, $"{DataWrapperInfo.Level}", $"{map.MapId}_{map.GetZone(CurrentCellPos)}");
    }
}
