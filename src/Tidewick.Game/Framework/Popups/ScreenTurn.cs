namespace Tidewick.Game.Framework;

/// <summary>
/// When a window that opens by itself may come up, so that the player meets one thing at a time: the level-up card lies over
/// every window and closes at a tap anywhere, and a dialog has the screen to itself.
/// </summary>
public static class ScreenTurn
{
    public static bool IsTaken => LevelupUI.HasTheScreen || DialogController.InstanceOrNull is { CurrentDialogId: not "" };

    /// <summary>Shows it at once when the screen is free, and otherwise as soon as it is, unless the island has gone by then.</summary>
    public static void Show(Action show)
    {
        if (IsTaken) UIHolder.Instance.StartRoutine(ShowWhenFree(show));
        else show();
    }

    private static IEnumerator ShowWhenFree(Action show)
    {
        // The level-up card may hand the screen straight on to a dialog that waited for it.
        while (IsTaken) yield return null;
        show();
    }
}
