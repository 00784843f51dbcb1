namespace Tidewick.Game.Production;

/// <summary>The slot of a crafting job.</summary>
public sealed class SlotCrafting : JobSlot
{
    protected override void Collect(CraftState job)
    {
        if (!JobCollection.HasRoomFor(job.id))
        {
            if (ConfigWrapperItem.IsFood(job.id)) CraftingUI.CloseStatic();
            JobCollection.SayNoRoomFor(job.id);
            return;
        }

        Hide();
        AudioManager.Play(HarvestClip);
        JobCollection.TakeProduct(job, this);
        if (Recipes.IsBooster(job.id)) KeltoController.Instance.LogEarnBoosterTime(job.id);
        DataWrapperInfo.AddExp(Recipes.Of(job.id).craftExp);
        JobCollection.Announce(job, this);
        DataController.SaveData();
    }
}
