namespace Tidewick.Game.Quests;

/// <summary>One tutorial, whose children are its steps. Its script is read at each start, to fit the island as it is then.</summary>
public sealed class Tutorial(string id, Func<IEnumerable<TutorialElement>> script) : StateMachine
{
    public string Id => id;

    protected override void OnEnable()
    {
        Exit();
        Node.DestroyChildren();
        Node.Holding([.. script().Select(step => step.Fill().Hidden())]);
        base.OnEnable();
    }
}
