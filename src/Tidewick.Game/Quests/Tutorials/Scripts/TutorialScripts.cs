namespace Tidewick.Game.Quests;

/// <summary>Every tutorial of the game, by id.</summary>
public static partial class TutorialScripts
{
    public static IEnumerable<Tutorial> All() => [];
}
