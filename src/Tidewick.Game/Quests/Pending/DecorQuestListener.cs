/*
 * Holds the quest state it is constructed with and does nothing further.
 */
namespace Tidewick.Game.Quests;

// TODO
public sealed class DecorQuestListener(DecorQuestStateElement state)
{
    public readonly DecorQuestStateElement state = state;
}
