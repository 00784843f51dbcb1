namespace Tidewick.Game.Framework;

/// <summary>
/// On a desktop, Escape presses the close or back button of the window in front, as a tap on it would. It waits while a tutorial
/// or a dialog holds the screen, and does nothing when no such button could be tapped now, as under a card that waits for its own
/// tap: it never quits the game.
/// </summary>
public sealed class EscapeKey : Component
{
    /// <summary>The name of a button other than a cross (<see cref="Kit.CloseName"/>) that Escape presses.</summary>
    public const string BackName = "Back";

    protected override void OnUpdate()
    {
        if (!Input.KeyDown(Key.Escape) || TutorialController.IsRunning || Interruptions.Any) return;
        foreach (var button in WaysOutFrontToBack())
            if (Pointer.Tap(button.Node)) return;
    }

    // A window in front covers those behind it, so at most one way out can be tapped but for windows side by side.
    private static IEnumerable<Button> WaysOutFrontToBack() =>
        Stage.FindAll<Button>()
            .Select((button, index) => (button, index))
            .Where(entry => entry.button.Node.Name is Kit.CloseName or BackName)
            .OrderByDescending(entry => entry.button.Node.GetInParents<Canvas>()?.Order ?? 0).ThenByDescending(entry => entry.index)
            .Select(entry => entry.button);
}
