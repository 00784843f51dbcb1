namespace Tidewick.Game.LiveEvents;

/// <summary>The event in which all experience earns points.</summary>
public sealed class LiveopsExpController() : LadderController<LiveopsExpController, LiveopsExpConfig, LiveopsExpData>(EVENT_ID)
{
    public const string EVENT_ID = "liveops_exp";
}

/// <summary>Its rate is in points for each point of experience.</summary>
public sealed class LiveopsExpConfig : PrizeConfig;

/// <summary>The saved state of an experience event.</summary>
public sealed class LiveopsExpData : LadderData;
