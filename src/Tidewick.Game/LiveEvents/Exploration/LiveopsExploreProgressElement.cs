namespace Tidewick.Game.LiveEvents;

/// <summary>One stretch of the trail: stepping stones from one stop to the cross at the next.</summary>
public sealed class LiveopsExploreProgressElement(int index, Vector2 from, Vector2 to) : Component
{
    private const int DotCount = 8;
    private const float Sway = 46;

    public int Index => index;

    public Vector2 PreviousMilestone => from;

    /// <summary>The stones in order, and then the cross.</summary>
    public Image[] dots { get; } =
        [.. Enumerable.Range(1, DotCount).Select(step => new Image { BlocksPointer = false }.At(Along(from, to, (float)step / DotCount)))];

    /// <summary>Lights the way up to a position from 0 to 1.</summary>
    public void ShowWalked(float position)
    {
        foreach (var (i, dot) in dots.Index()) Draw(dot, isWalked: i < DotsWithin(position));
    }

    public Vector2 PlaceAt(float position) =>
        DotsWithin(position) is > 0 and var count ? dots[count - 1].Node.LocalPosition : PreviousMilestone;

    /// <summary>The dots to step on between two positions.</summary>
    public Image[] Path(float start, float end) => dots[DotsWithin(Math.Min(start, end))..DotsWithin(end)];

    public void Mark(Image dot)
    {
        Draw(dot, isWalked: true);
        dot.PopIn(from: 0.6f);
    }

    protected override IElement Build() => Kit.Stack(dots).Size(0);

    private static int DotsWithin(float position) => (int)(Math.Clamp(position, 0, 1) * DotCount);

    private static Vector2 Along(Vector2 start, Vector2 end, float share) =>
        Vector2.Lerp(start, end, share) - Vector2.UnitY * (Sway * MathF.Sin(share * MathF.PI));

    private void Draw(Image dot, bool isWalked) =>
        dot.Sprite = Assets.Sprite(dot == dots[^1]
            ? isWalked ? "Ui/Events/cross_done" : "Ui/Events/cross"
            : isWalked ? "Ui/Events/stone_done" : "Ui/Events/stone");
}
