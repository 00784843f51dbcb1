/*
 * Gives the shared prize panel the crafting event's controller and look, and lets callers close it
 * without a reference; StaticClose does nothing when no panel is found.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>The panel of the crafting event.</summary>
public sealed class LiveopsCraftingUI() : PrizePanel(LiveopsCraftingController.Instance, Look)
{
    private static readonly PrizeLook Look = new(
        "liveops_crafting", Header: "Ui/Events/crafting_header", Portrait: "Portraits/James_1",
        Deed: "Gameplay/b_04x2", Point: "Icons/liveops_crafting_point", ClockColour: "FFFFFF", Surfaces.Pill);

    public static void StaticClose() => Stage.Find<LiveopsCraftingUI>()?.OnClickClose();
}
