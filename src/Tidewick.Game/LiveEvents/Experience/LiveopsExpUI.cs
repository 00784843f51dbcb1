/*
 * Sets up the shared prize panel with the experience event's controller and look; StaticClose does
 * nothing when no such panel is found.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>The panel of the experience event.</summary>
public sealed class LiveopsExpUI() : PrizePanel(LiveopsExpController.Instance, Look)
{
    private static readonly PrizeLook Look = new(
        "liveops_exp", Header: "Ui/Events/exp_header", Portrait: "Portraits/Emma_1",
        Deed: "Ui/quest", Point: "Icons/ss_999", ClockColour: "BC4B00");

    public static void StaticClose() => Stage.Find<LiveopsExpUI>()?.OnClickClose();
}
