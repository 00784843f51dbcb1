namespace Tidewick.Tools;

/// <summary>Plays every island's quests on paper, setting out for each as early as the game allows.</summary>
public sealed class StoryCanBeFinished(Catalogue tables) : IRule
{
    public IEnumerable<Problem> Check() => tables.Islands.SelectMany(island => Walkthrough.Of(tables, island).Problems).Distinct();
}
