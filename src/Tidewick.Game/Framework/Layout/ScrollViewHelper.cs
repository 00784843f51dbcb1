namespace Tidewick.Game.Framework;

/// <summary>Brings elements of the scroll view on its node into sight, and can shrink the view to a short list.</summary>
public sealed class ScrollViewHelper : Component
{
    private const float CheckInterval = 0.5f;
    private const float LongestSweep = 3;
    private const float JumpSeconds = 0.5f;
    private const float Tolerance = 0.01f;

    private int originLength;
    private float checkEnableScrollTimer = CheckInterval;

    /// <summary>Seconds it takes to sweep the whole list.</summary>
    public float timeToVisible { get; init; } = 0.5f;

    /// <summary>Shrinks the view to content that is shorter than it. The view needs a size of its own.</summary>
    public bool resize { get; init; }

    public ScrollView scroll => Node.Get<ScrollView>()!;

    private bool horizontal => scroll.Axis == Axis.Horizontal;

    /// <summary>For the caller to run: scrolls no further than it takes to show the whole element.</summary>
    public IEnumerator MakeElementVisible(IElement element, float delay = 0)
    {
        if (!IsInContent(element)) yield break;
        yield return Wait.Seconds(delay);
        scroll.Interactable = false;
        for (float left = LongestSweep; left > 0 && StepTowards(element); left -= Time.Delta) yield return null;
        scroll.Interactable = true;
    }

    /// <summary>Glides until the element is at the start of the view.</summary>
    public void ScrollToElement(IElement element)
    {
        if (!IsInContent(element) || element.Node.Parent is not { } list || list.Get<LinearLayout>() is not { } layout) return;
        float padding = horizontal ? list.Box.Padding.Left : list.Box.Padding.Top;
        float before = list.Children.Take(element.Node.SiblingIndex).Sum(child => LengthOf(child) + layout.Gap);
        Tween.Kill(this);
        Tween.Value(this, scroll.Offset, padding + before, JumpSeconds, offset => scroll.Offset = offset).SetEase(Ease.Linear);
    }

    public void CheckEnableScroll() => scroll.Interactable = scroll.Range > 0;

    protected override void OnUpdate()
    {
        if (resize) FitToContent();
        if ((checkEnableScrollTimer -= Time.Delta) > 0) return;
        checkEnableScrollTimer = CheckInterval;
        CheckEnableScroll();
    }

    private void FitToContent()
    {
        if (originLength == 0) originLength = (int)LengthOf(Node);
        if (originLength == 0) return;
        float length = Math.Min(MathF.Ceiling(LengthOf(scroll.Content)), originLength);
        if (horizontal) Node.Box.Width = length;
        else Node.Box.Height = length;
    }

    /// <summary>Scrolls for one frame; false when there is nowhere left to go.</summary>
    private bool StepTowards(IElement element)
    {
        if (!element.IsAlive() || !this.IsAlive()) return false;
        float from = scroll.Offset;
        float reach = scroll.Range * Time.Delta / timeToVisible;
        float distance = DistanceOutOfView(element.Node);
        scroll.Offset += Math.Clamp(distance, -reach, reach);
        return Math.Abs(distance) > Tolerance && (reach == 0 || scroll.Offset != from);
    }

    /// <summary>Negative before the start of the view, positive beyond its end.</summary>
    private float DistanceOutOfView(Node element)
    {
        if (!Matrix3x2.Invert(Node.ToWorld, out var toView)) return 0;
        var (view, part) = (Node.Box.Rect, element.Box.Rect.Transform(element.ToWorld * toView));
        var (start, end) = horizontal ? (part.X - view.X, part.Max.X - view.Max.X) : (view.Max.Y - part.Max.Y, view.Y - part.Y);
        return start < 0 ? start : Math.Clamp(end, 0, start);
    }

    private float LengthOf(Node node) => horizontal ? node.Box.Size.X : node.Box.Size.Y;

    private bool IsInContent(IElement element)
    {
        if (element.Node.IsWithin(scroll.Content)) return true;
        Log.Warning("This transform is not a child of content!");
        return false;
    }
}
