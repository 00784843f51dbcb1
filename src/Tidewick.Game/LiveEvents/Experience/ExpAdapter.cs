/*
 * Listens for received items and passes the experience among them to the event's controller, at
 * the rate its config sets.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>Turns experience into event points.</summary>
public sealed class ExpAdapter()
    : LadderAdapter(Controller, "liveops_exp", LiveopsConstants.DIALOG_LIVEOPS_EXP, LiveopsConstants.TUTORIAL_LIVEOPS_EXP)
{
    protected override VekMessageType[] Messages => [VekMessageType.OnReceiveItem];

    private static LiveopsExpController Controller => LiveopsExpController.Instance;

    protected override void OpenPanel() => LiveopsExpIconController.InstanceOrNull?.OnClick();

    protected override void OnMessage(Message message)
    {
        // The pattern needs exactly two entries, the experience id and an int; other items fall
        // through.
        if (message is { type: VekMessageType.OnReceiveItem, data: [Constants.ID.EXP_ID, int amount] })
            Controller.AddPoint(Controller.Config!.PointsFor(amount));
    }
}
