namespace Tidewick.Game.LiveEvents;

/// <summary>The panel of the crafting event.</summary>
public sealed class LiveopsCraftingUI() : PrizePanel(LiveopsCraftingController.Instance, Look)
{
    private static readonly PrizeLook Look = new(
        "liveops_crafting", Header: "Ui/Events/crafting_header", Emblem: "Ui/Events/crafting", Portrait: "Portraits/James_1",
        Deed: "Gameplay/b_04x2", Point: "Icons/liveops_crafting_point", Surfaces.Pill, ClockColour: "FFFFFF");

    public static void StaticClose() => Stage.Find<LiveopsCraftingUI>()?.OnClickClose();
}
