namespace Tidewick.Game.World;

/// <summary>
/// Lets a bubble over a map object give way, and keep its place so that nothing hops about. While the find arrow is up and the
/// bubble stands in front of what it shows, over another object, the bubble fades and lets the finger through. While a quest's
/// detail lies over it, it goes wholly, or its edges would show round the detail as if they belonged to it. While the HUD holds
/// it aside, it comes and goes with the HUD, so that it does not stay where the HUD was once a dialog has put the HUD away.
/// </summary>
public sealed class GivesWay(Func<Rect?> onScreen) : Component
{
    private const float SeeThrough = 0.3f;

    private readonly OpacityGroup fade = new();
    private float shown = 1;

    protected override void OnCreate() => Node.Add(fade);

    protected override void OnLateUpdate() => Show(onScreen() is { } box ? Share(box) : 1);

    protected override void OnDisable() => Show(1);

    private float Share(Rect box)
    {
        if (QuestPanel.InstanceOrNull?.OpenDetailOnScreen() is { } detail && detail.Overlaps(box)) return 0;
        var withHud = Node.GetInParents<KeptOnScreen>() is { IsHeldByHud: true } ? BubbleRoom.HudShown : 1;
        var forArrow = Node.GetInParents<MapFigure>() is { } owner && ArrowFind.IsHiddenBy(box, owner.Node) ? SeeThrough : 1;
        return MathF.Min(withHud, forArrow);
    }

    private void Show(float share)
    {
        if (share == shown) return;
        shown = share;
        (fade.Alpha, fade.BlocksPointer) = (share, share == 1);
        foreach (var collider in Node.Components.OfType<Collider>()) collider.Enabled = share == 1;
    }
}
