namespace Tidewick.Game.Production;

/// <summary>The bubble of a crafting job.</summary>
public sealed class HarvestTool : JobBubble
{
    protected override bool HasRoomFor(CraftState job) => JobCollection.HasRoomFor(job.id);

    protected override void Take(CraftState job) => JobCollection.TakeProduct(job, this);
}
