/*
 * Collects finished salvage jobs from their slot in the panel. Collect and QuickHarvest share
 * CollectInto and differ only in the delegate that receives the rewards, the gift box or the
 * inventory. HarvestOnTut hands over a fixed prize without rolling or checking storage. These
 * paths finish in End, which hides the slot, closes the job and saves.
 */
namespace Tidewick.Game.Production;

/// <summary>The slot of a salvage job.</summary>
public sealed class SalvageSlotCrafting : JobSlot
{
    private const string TutorialPrize = "m_24";

    public CraftState? ToolState => CraftState;

    /// <summary>Collects without the gift box.</summary>
    public void QuickHarvest()
    {
        if (IsComplete) CollectInto(GrantAtOnce, CraftState!);
    }

    /// <summary>Collects the tutorial's fixed prize, which its quest counts at once.</summary>
    public void HarvestOnTut()
    {
        if (!IsComplete) return;
        SalvageUI.Instance.EarnReward([new CountObject(TutorialPrize, 1)]);
        DataWrapperQuest.GetAchievement(AchievementType.ReceiveItem, TutorialPrize).count++;
        End(CraftState!);
    }

    protected override string ProductOf(CraftState job) => SalvageYield.ResourceOf(job);

    protected override void Collect(CraftState job) => CollectInto(SalvageUI.Instance.EarnReward, job);

    protected override void AnnounceCancel(CraftState job)
    {
        // Only the first requirement is reported, as an id followed by its count; a recipe with
        // none sends an empty array.
        object[] refund = Recipes.Of(job.id).requirements is [var (id, count), ..] ? [id, count] : [];
        MessageManager.Send(VekMessageType.OnAlterCrafting, refund);
        MessageManager.Send(VekMessageType.OnDataChange, true);
    }

    private void CollectInto(Action<CountObject[]> handOver, CraftState job)
    {
        // The check comes before the roll, so with full storage nothing is handed over and the job
        // stays to be collected later.
        if (JobCollection.IsStorageFull)
        {
            JobCollection.SayStorageIsFull();
            return;
        }

        handOver(SalvageYield.Roll(job));
        SalvageYield.LogSpends(job);
        End(job);
    }

    private void GrantAtOnce(CountObject[] rewards)
    {
        Array.ForEach(rewards, DataWrapperItem.AddItem);
        ItemProp.Spawn(rewards, this);
    }

    private void End(CraftState job)
    {
        Hide();
        AudioManager.Play(HarvestClip);
        DataWrapperTool.HarvestSalvageTool(job);
        DataWrapperInfo.AddExp(Recipes.Of(job.id).craftExp);
        JobCollection.Announce(job, this);
        // Saved last, so that the closed job and the experience are both included.
        DataController.SaveData();
    }
}
