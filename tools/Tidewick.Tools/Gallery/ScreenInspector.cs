using System.Text.RegularExpressions;

namespace Tidewick.Tools;

/// <summary>Looks over what is on screen for the flaws that need no eye.</summary>
public static partial class ScreenInspector
{
    /// <summary>In canvas pixels: about 16 px in a window of 1280x720.</summary>
    private const float SmallestText = 23;

    public static IEnumerable<string> Problems() =>
    [
        .. Visible<Image>().Where(image => image is { Sprite: null, Alpha: > 0 }).Select(image => $"{image.Node} has no picture"),
        .. Visible<Label>().Where(label => LooksLikeKey().IsMatch(label.PlainText))
            .Select(label => $"\"{label.PlainText}\" is not translated"),
        .. Visible<Label>().Where(IsSqueezed).Select(label => $"\"{label.PlainText}\" is too small to read"),
        .. Visible<Control>().Where(IsOffScreen).Select(control => $"{control.Node} is off screen at {Screen.Width}x{Screen.Height}"),
    ];

    public static IEnumerable<T> Visible<T>() where T : Component =>
        Stage.FindAll<T>().Where(widget => widget.IsLive && Inherited.At(widget.Node).Alpha > 0);

    private static bool IsSqueezed(Label label) => label.PlainText.Length > 0 && label.FittedSize < SmallestText;

    // What scrolls, or stands on the island, may lie outside the view.
    private static bool IsOffScreen(Control control) =>
        control.Node.Parent?.GetInParents<Mask>() is null && control.Node.GetInParents<WorldCanvas>() is null
        && Screen.Rect.Grow(1) is var screen && screen.Union(control.Node.Box.OnScreen) != screen.Union(screen);

    [GeneratedRegex(@"\b[a-z]+(_[a-z0-9]+)+\b|\{\d\}")]
    private static partial Regex LooksLikeKey();
}
