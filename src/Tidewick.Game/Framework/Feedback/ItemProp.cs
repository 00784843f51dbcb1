namespace Tidewick.Game.Framework;

/// <summary>An icon that flies from where an item was gained to where it is kept. It is only a picture: it grants nothing.</summary>
public sealed partial class ItemProp : Component
{
    private const float FlightSeconds = 1;
    private const float Bend = 0.25f;
    private const float PulseScale = 1.15f;
    private const float PulseSeconds = 0.1f;
    private const float AtRestBelow = 1.01f;

    // How far inside the edges of the screen the middle of a flight stays, so that the curve through it and the icon's own size do.
    private const float ScreenMargin = 120;

    // Icon art is 96 pixels wide, half of what the scales below are meant for.
    private const float ArtScale = 2;

    private static readonly IReadOnlyList<string> smallIcons = ["liveops_crafting_point", "ss_997", "ss_998", "lighthouse"];
    private static readonly IReadOnlyList<string> largeIcons = [Constants.ID.ENERGY_ID];

    private static readonly PerLaunch<HashSet<ItemProp>> OnTheirWay = new(() => []);

    private readonly Image icon = new() { BlocksPointer = false };
    private string? itemId;

    /// <summary>Whether any icon is still on its way home, flying or waiting to take off.</summary>
    public static bool AreAnyOnTheirWay
    {
        get
        {
            // One sent off on a canvas that was hidden, and gone with it, never flew.
            foreach (var icon in OnTheirWay.Value)
                if (icon.IsLive) return true;
            return false;
        }
    }

    /// <summary>Whether it has left its starting place; until then it waits unseen.</summary>
    public bool IsFlying => icon.IsLive;

    protected override IElement Build() => icon;

    // Whoever recycles an icon early, its flight must not go on in the pool.
    protected override void OnDisable()
    {
        Tween.Kill(Node);
        OnTheirWay.Value.Remove(this);
    }

    private static float ScaleOf(string id) => largeIcons.Contains(id) ? 0.8f : smallIcons.Contains(id) ? 0.3f : 0.6f;

    private static Vector2 ScreenPositionOf(Node node) =>
        node.GetInParents<Canvas>() is null && Camera.Main is { } camera ? camera.WorldToScreen(node.Position) : node.Position;

    private static void Pulse(Node target)
    {
        if (!target.IsAlive() || target.Scale.X >= AtRestBelow) return;
        target.TweenScale(PulseScale, PulseSeconds).OnComplete(() => target.TweenScale(1, PulseSeconds));
    }

    private void Dress(string id)
    {
        OnTheirWay.Value.Add(this);
        (itemId, icon.Enabled, icon.Sprite) = (id, false, null);
        icon.Scaled(ScaleOf(id) * ArtScale);
        this.GetManager<SpriteController>().GetIconSprite(id, sprite =>
        {
            if (itemId == id) icon.Sprite = sprite;
        });
    }

    private void FlyFrom(Vector2 start, Node target, float delay) => Fly(start, target, Bend).SetDelay(delay);

    private void FlyFrom(Node start, Node target, float delay) => this.DelayInvoke(() =>
    {
        if (start.IsAlive() && target.IsAlive()) Fly(ScreenPositionOf(start), target, -Bend);
        else ObjectPool.Instance.Recycle(this);
    }, delay, selfRoutine: true);

    /// <summary>A positive bend curves to the right of the direction of flight.</summary>
    private Tween Fly(Vector2 start, Node target, float bend)
    {
        var end = ScreenPositionOf(target);
        var middle = Middle(start, end, bend);
        Node.Position = start;
        return Node.TweenPath([start, middle, end], FlightSeconds, curved: true)
            .SetEase(Ease.Linear)
            .OnStart(() => icon.Enabled = true)
            .OnComplete(() => Land(target));
    }

    // A flight bends to its own side unless that would take it off the screen, out over the sea: then to the other side, or as far
    // as there is room.
    private static Vector2 Middle(Vector2 start, Vector2 end, float bend)
    {
        var (room, across) = (Screen.Rect.Grow(-ScreenMargin), new Vector2(end.Y - start.Y, start.X - end.X));
        var (ownSide, otherSide) = ((start + end) / 2 + bend * across, (start + end) / 2 - bend * across);
        return room.Contains(ownSide) ? ownSide : room.Contains(otherSide) ? otherSide : Vector2.Clamp(ownSide, room.Min, room.Max);
    }

    private void Land(Node target)
    {
        Pulse(target);
        AudioManager.Instance.SelectionVibrate();
        ObjectPool.Instance.Recycle(this);
    }
}
