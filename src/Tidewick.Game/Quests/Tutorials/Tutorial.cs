namespace Tidewick.Game.Quests;

/// <summary>One tutorial: its children are its steps. The script is read each time it starts, so it fits the island as it is then.</summary>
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
