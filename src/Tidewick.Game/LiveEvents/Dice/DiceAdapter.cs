/*
 * Passes spent energy from messages on to the dice controller, and reports the event's points and
 * milestones from its data, which must exist when they are read.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>Counts spent energy towards rolls of the die.</summary>
public sealed class DiceAdapter() : LiveopsAdapter(
    Controller, LiveopsDiceController.EVENT_ID, LiveopsConstants.DIALOG_LIVEOPS_DICE, LiveopsConstants.TUTORIAL_LIVEOPS_DICE)
{
    protected override int Points => Controller.Data!.currentPoint;
    protected override int Milestones => Controller.Data!.currentMilestone;

    private static LiveopsDiceController Controller => LiveopsDiceController.Instance;

    protected override void OpenPanel() => LiveopsDiceIconController.InstanceOrNull?.OnClick();

    protected override void OnMessage(Message message)
    {
        // Matches only data of exactly two entries, the energy id and a whole number; other
        // messages are ignored.
        if (message.data is [Constants.ID.ENERGY_ID, int amount]) Controller.AddEnergy(amount);
    }
}
