namespace Tidewick.Game.Framework;

/// <summary>For actions that wait in a field until their moment, such as what follows a popup's closing.</summary>
public static class Once
{
    /// <summary>The field is emptied first, so the actions may fill it again.</summary>
    public static void Run(ref Action? waiting)
    {
        var actions = waiting;
        waiting = null;
        actions?.Invoke();
    }
}
