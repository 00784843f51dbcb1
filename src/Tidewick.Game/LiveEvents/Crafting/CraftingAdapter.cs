/*
 * Listens for products collected from workshops and pays their worth into the crafting event. The
 * base class passes messages to OnMessage only while the event runs; from there the product's id
 * is turned into points, which Award adds to the controller and then shows flying to the event's
 * icon.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>Turns collected products into crafting points.</summary>
public sealed class CraftingAdapter() : LadderAdapter(
    Controller, "liveops_crafting", LiveopsConstants.DIALOG_LIVEOPS_CRAFTING, LiveopsConstants.TUTORIAL_LIVEOPS_CRAFTING)
{
    protected override VekMessageType[] Messages => [VekMessageType.OnCollectToolCraft];

    private static LiveopsCraftingController Controller => LiveopsCraftingController.Instance;

    protected override void OpenPanel() => LiveopsCraftingIconController.InstanceOrNull?.OnClick();

    protected override void OnMessage(Message message)
    {
        // The base also subscribes to consumed items and hands those on, so they must be passed
        // over here.
        if (message.type != VekMessageType.OnCollectToolCraft) return;
        if (Controller.Config is null) Log.Error("LiveopsCraftingController.Config is null");
        else if (message.data is not [CraftState product, ..]) Log.Error("CraftState is null");
        else Award(Controller.PointsFor(product.id));
    }

    private static void Award(int points)
    {
        // The points are added before the icon is looked up, so a missing icon costs only the
        // animation.
        Controller.AddPoint(points);
        if (LiveopsCraftingIconController.InstanceOrNull is not { } icon) Log.Error("LiveopsCraftingIconController is null");
        else ItemProp.Spawn(LiveopsConstants.CraftingPointId, points, Input.PointerPosition, icon);
    }
}
