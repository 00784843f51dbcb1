namespace Tidewick.Tools;

/// <summary>The tables and islands agree with each other and with the art, and every island can be played to its end.</summary>
public sealed class TablesCheck : ICheck
{
    public IEnumerable<string> Problems() => ProblemsIn(new Catalogue(BuiltContent.Mounted())).Select(problem => problem.ToString());

    public static IEnumerable<Problem> ProblemsIn(Catalogue tables)
    {
        IRule[] rules =
        [
            new IdsExist(tables), new TextsExist(tables), new AssetsExist(tables), new ClassesExist(tables),
            new TablesAreSound(tables), new IslandsAreWalkable(tables), new StoryCanBeFinished(tables), new PassesAreSound(tables),
            new FixedRecordsHold(tables), new RepairsWaitForTheirDialogs(tables),
        ];
        return rules.SelectMany(rule => rule.Check());
    }
}
