namespace Tidewick.Game.World;

/// <summary>
/// A short note over a mineral that cannot be worked yet, or that is in the way. The next touch closes it, unless the view was
/// gliding under it, as it does to what is in the way just after the note opens.
/// </summary>
public sealed class LockedMineralUI(MapFigure owner, string icon = "Ui/lock") : MapBubble(owner)
{
    private readonly Label content = Kit.Label(Texts.Body);
    private int openedOnFrame;

    public bool IsActive => IsShowing;

    /// <param name="clearOf">A world height that the note stands above.</param>
    public void Show(string keyLocalization, float clearOf = float.NegativeInfinity, params object?[] arguments)
    {
        Open(clearOf);
        content.Say(keyLocalization, arguments);
        openedOnFrame = Time.Frame;
    }

    protected override IEnumerable<IElement> BuildPanels() =>
        [Panel("World/bubble_paper", Kit.Picture(icon, 44), content.Width(122))];

    protected override void OnUpdate()
    {
        if (Input.Released && Time.Frame != openedOnFrame && !TouchInputHelper.IsOnGlidingView) Hide();
    }
}
