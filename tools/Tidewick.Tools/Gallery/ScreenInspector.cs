using System.Text.RegularExpressions;

namespace Tidewick.Tools;

/// <summary>Looks over what is on screen for the flaws that need no eye.</summary>
public static partial class ScreenInspector
{
    /// <summary>In screen pixels, in a window of 1280x720 or larger, or in what a window's frame leaves of such a screen.</summary>
    private const float SmallestText = 16;

    /// <summary>In screen pixels, in a smaller window such as 1024x768.</summary>
    private const float SmallestTextInASmallWindow = 14;

    /// <summary>In screen pixels, the least that a finger can be sure of, in a window of 1280x720 or larger, framed or not.</summary>
    private const float SmallestControl = 44;

    /// <summary>In screen pixels: any shortfall smaller than this is only the rounding of the layout's sums.</summary>
    private const float Rounding = 0.01f;

    // A title bar and borders take this much of the screen: on one of 1280x720 the game gets a window of about 1278x695.
    private const float FrameWidth = 4;
    private const float FrameHeight = 32;

    private static bool IsSmallWindow => Screen.Width < 1280 - FrameWidth || Screen.Height < 720 - FrameHeight;

    public static IEnumerable<string> Problems() =>
    [
        .. Visible<Image>().Where(image => image is { Sprite: null, Alpha: > 0 }).Select(image => $"{image.Node} has no picture"),
        .. Visible<Label>().Where(label => LooksLikeKey().IsMatch(label.PlainText))
            .Select(label => $"\"{label.PlainText}\" is not translated"),
        .. Visible<Label>().Where(IsSqueezed)
            .Select(label => $"\"{label.PlainText}\" is too small to read at {Screen.Width}x{Screen.Height}: {PixelSize(label):0.#} px in {label.Node}"),
        .. Visible<Control>().Where(IsOffScreen).Select(control => $"{control.Node} is off screen at {Screen.Width}x{Screen.Height}"),
        .. Visible<Control>().Where(IsTooSmallToTouch)
            .Select(control => $"{control.Node} is too small to touch at {Screen.Width}x{Screen.Height}: {Shortest(control.Node):0.#} px"),
    ];

    public static IEnumerable<T> Visible<T>() where T : Component =>
        Stage.FindAll<T>().Where(widget => widget.IsLive && Inherited.At(widget.Node).Alpha > 0);

    // What stands on the island grows and shrinks with the player's zoom.
    private static bool IsSqueezed(Label label) =>
        label.PlainText.Length > 0 && label.Node.GetInParents<WorldCanvas>() is null
        && PixelSize(label) is > 0 and var size && size < (IsSmallWindow ? SmallestTextInASmallWindow : SmallestText) - Rounding;

    private static float PixelSize(Label label) => label.FittedSize * PixelsPerUnit(label.Node);

    // Along the node's own up, so that a turned label is not taken for a taller one.
    private static float PixelsPerUnit(Node node) => Vector2.TransformNormal(Vector2.UnitY, node.ToWorld).Length();

    private static bool IsTooSmallToTouch(Control control) =>
        !IsSmallWindow && control.Node.GetInParents<WorldCanvas>() is null && control.Interactable
        && Shortest(control.Node) is > 0 and var shortest && shortest < SmallestControl - Rounding;

    private static float Shortest(Node node) => MathF.Min(node.Box.OnScreen.Width, node.Box.OnScreen.Height);

    // What scrolls, or stands on the island, may lie outside the view.
    private static bool IsOffScreen(Control control) =>
        control.Node.Parent?.GetInParents<Mask>() is null && control.Node.GetInParents<WorldCanvas>() is null
        && Screen.Rect.Grow(1) is var screen && screen.Union(control.Node.Box.OnScreen) != screen.Union(screen);

    [GeneratedRegex(@"\b[a-z]+(_[a-z0-9]+)+\b|\{\d\}")]
    private static partial Regex LooksLikeKey();
}
