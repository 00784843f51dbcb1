namespace Tidewick.Game.LiveEvents;

/// <summary>The event in which everything collected from a workshop earns points for what it is worth.</summary>
public sealed class LiveopsCraftingController()
    : LadderController<LiveopsCraftingController, LiveopsCraftingConfig, LiveopsCraftingData>(EVENT_ID)
{
    public const string EVENT_ID = "liveops_craft";

    public int PointsFor(string itemId) => Config?.PointsFor(ConfigWrapperItem.GetItemCost(itemId)) ?? 0;
}

/// <summary>Its rate is in points for each gem that a product is worth.</summary>
public sealed class LiveopsCraftingConfig : PrizeConfig;

/// <summary>The saved state of a crafting event.</summary>
public sealed class LiveopsCraftingData : LadderData;
