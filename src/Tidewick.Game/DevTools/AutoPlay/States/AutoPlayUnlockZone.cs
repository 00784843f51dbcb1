/*
 * The choice is made once, on activation: build the bridge if James can reach its anchor, else
 * clear the way. Any later tick sends the bot to rest.
 */
using static Tidewick.Game.DevTools.AutoPlayUtils;

namespace Tidewick.Game.DevTools;

/// <summary>Turns to the first bridge that can be built.</summary>
public sealed class AutoPlayUnlockZone : AutoPlayState
{
    public override void Activate(params object?[] data)
    {
        base.Activate(data);
        if (BuildableBridges().FirstOrDefault() is not { } bridge) Bot.ChangeToNone();
        else if (James.CanMoveTo(AnchorOf(bridge), out _)) BuildUp(bridge.id, 1);
        else ClearTheWayTo(AnchorOf(bridge));
    }

    public override void Tick() => Bot.ChangeToNone();
}
