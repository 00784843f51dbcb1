namespace Tidewick.Tools;

/// <summary>
/// A building level that a quest asks for in a dialog opens for mending only once that quest has come: otherwise a player may mend
/// it first and hear afterwards that it still wants mending.
/// </summary>
/// <remarks>
/// A quest comes, and speaks its dialog, when its earlier quests are done. A level opens when the player's level and its quest, and
/// those of the levels below it, are reached; a quest done means the quests before it are done too, but a level may be earned on
/// any of them, so only the quests count.
/// </remarks>
public sealed class RepairsWaitForTheirDialogs(Catalogue tables) : IRule
{
    public IEnumerable<Problem> Check() =>
        from quest in tables.Quests
        where (AchievementType)quest.type == AchievementType.BuildHouse && quest.dialogId != ""
        let id = quest.requirement.id
        let count = quest.requirement.countObscured
        let opening = tables.BuildingLevels[$"{id}x{count}"]
        where opening is not null
        let surelyDone = DoneBefore(tables.Buildings[id].Where(level => level.level <= count).Select(level => level.unlockQuest))
        let early = quest.previous.Where(previous => !surelyDone.Contains(previous)).ToList()
        where early.Count > 0 || opening.unlockLevel < quest.unlockLevel
        select tables.Blame(quest, $"{id}x{count} opens for mending {Gate(opening)}, before this quest's dialog asks for it: "
            + (early.Count > 0 ? $"the quest also waits for {string.Join(" and ", early)}." : $"it needs level {quest.unlockLevel}."));

    private HashSet<string> DoneBefore(IEnumerable<string> quests)
    {
        var done = new HashSet<string>();
        var waiting = new Stack<string>(quests.Where(quest => quest != ""));
        while (waiting.TryPop(out var quest))
        {
            if (!done.Add(quest)) continue;
            foreach (var previous in tables.Quests[quest]?.previous ?? []) waiting.Push(previous);
        }

        return done;
    }

    private static string Gate(BuildingData level) =>
        level.unlockQuest == "" ? $"at level {level.unlockLevel}" : $"once {level.unlockQuest} is done at level {level.unlockLevel}";
}
