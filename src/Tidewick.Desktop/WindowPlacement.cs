namespace Tidewick.Desktop;

/// <summary>
/// The size the player last gave the window, in the window's own points, and whether they left it maximised. It is kept in the
/// preferences, so that the game reopens as it was left; a maximised window keeps the size it goes back to when restored.
/// </summary>
public readonly record struct WindowPlacement(int Width, int Height, bool IsMaximised)
{
    private const string WidthKey = "window_width";
    private const string HeightKey = "window_height";
    private const string MaximisedKey = "window_maximised";

    /// <summary>What the last run left, or null before the player has ever changed the window.</summary>
    public static WindowPlacement? Remembered =>
        Preferences.GetInt(WidthKey) is > 0 and var width && Preferences.GetInt(HeightKey) is > 0 and var height
            ? new WindowPlacement(width, height, Preferences.GetInt(MaximisedKey) == 1)
            : null;

    /// <summary>What to keep once the window stands as <paramref name="now"/>: maximised, it keeps the size it had before.</summary>
    public WindowPlacement Then(WindowPlacement now) => now.IsMaximised ? this with { IsMaximised = true } : now;

    public void Remember()
    {
        Preferences.SetInt(WidthKey, Width);
        Preferences.SetInt(HeightKey, Height);
        Preferences.SetInt(MaximisedKey, IsMaximised ? 1 : 0);
    }
}
