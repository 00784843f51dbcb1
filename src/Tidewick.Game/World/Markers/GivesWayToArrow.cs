namespace Tidewick.Game.World;

/// <summary>
/// Lets what the find arrow shows be seen and tapped through a bubble over another map object that stands in front of it, while
/// the arrow is up: the bubble fades and lets the finger through, and keeps its place, so that nothing hops about.
/// </summary>
public sealed class GivesWayToArrow(Func<Rect?> onScreen) : Component
{
    private const float SeeThrough = 0.3f;

    private readonly OpacityGroup fade = new();
    private bool isGivingWay;

    protected override void OnCreate() => Node.Add(fade);

    protected override void OnLateUpdate() =>
        GiveWay(onScreen() is { } box && Node.GetInParents<MapFigure>() is { } owner && ArrowFind.IsHiddenBy(box, owner.Node));

    protected override void OnDisable() => GiveWay(false);

    private void GiveWay(bool givesWay)
    {
        if (givesWay == isGivingWay) return;
        isGivingWay = givesWay;
        (fade.Alpha, fade.BlocksPointer) = (givesWay ? SeeThrough : 1, !givesWay);
        foreach (var collider in Node.Components.OfType<Collider>()) collider.Enabled = !givesWay;
    }
}
