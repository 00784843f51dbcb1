using static Tidewick.Game.DevTools.AutoPlayTaps;
using static Tidewick.Game.DevTools.AutoPlayUtils;

namespace Tidewick.Game.DevTools;

/// <summary>Gets a dish and eats it, together with whatever else is on the table.</summary>
public sealed class AutoPlayConsumeItemQuest : AutoPlayQuestState
{
    protected override void Work()
    {
        if (Lacking(questData.requirement) is > 0 and var lacking) Obtain(Goal, lacking);
        else if (Shown<EatingUI>() is { } table) Eat(table);
        else OpenTable();
    }
}
