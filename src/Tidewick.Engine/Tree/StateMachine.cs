/*
 * Switches by recording the new state first, then hiding the old node and showing the new, so
 * hooks run by those calls already see the new CurrentState and may switch again.
 */
namespace Tidewick.Engine;

/// <summary>Treats the children of its node as states, of which at most one is shown.</summary>
public class StateMachine : Component
{
    public bool EntersFirstOnEnable { get; init; } = true;
    public Node? CurrentState { get; private set; }
    public int CurrentIndex => CurrentState?.SiblingIndex ?? -1;
    /// <summary>
    /// With no current state the index is -1: among three children that is not last, so Next enters
    /// child 0; with none, -1 equals 0 - 1 and Next enters nothing.
    /// </summary>
    public bool IsAtLast => CurrentIndex == Node.Children.Count - 1;

    public void ChangeState(int index) => ChangeState(Node.Children[index]);

    public void ChangeState(string name) => ChangeState(Node.Children.First(child => child.Name == name));

    public void ChangeState(Node state)
    {
        if (state == CurrentState) return;
        var left = CurrentState;
        CurrentState = state;
        left?.SetActive(false);
        // A hook of the state just hidden may have switched elsewhere; showing this one too would
        // leave two shown.
        if (CurrentState != state) return;
        state.SetActive(true);
    }

    public void Next(bool exitIfLast = false)
    {
        if (!IsAtLast) ChangeState(CurrentIndex + 1);
        else if (exitIfLast) Exit();
    }

    public void Exit()
    {
        if (CurrentState is not { } left) return;
        CurrentState = null;
        left.SetActive(false);
    }

    protected override void OnCreate()
    {
        // Keeps a state chosen before creation.
        foreach (var state in Node.Children) state.SetActive(state == CurrentState);
    }

    protected override void OnEnable()
    {
        if (EntersFirstOnEnable && CurrentState is null && Node.Children.Count > 0) ChangeState(0);
    }
}
