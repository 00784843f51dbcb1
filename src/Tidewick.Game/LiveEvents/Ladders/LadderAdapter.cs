namespace Tidewick.Game.LiveEvents;

/// <summary>The adapter of an event with a ladder.</summary>
public abstract class LadderAdapter(ILadderEvent ladderEvent, string name, string dialogId, string tutorialId)
    : LiveopsAdapter(ladderEvent, name, dialogId, tutorialId)
{
    protected override int Points => ladderEvent.Ladder.Points;

    protected override int Milestones => ladderEvent.Ladder.Reached;
}
