namespace Tidewick.Game.Production;

/// <summary>The scrolling bar of lighthouse points, with a box at each milestone.</summary>
public sealed class LighthouseTrack(Action<CountObject[], IElement> onShowRewards) : Component
{
    public readonly Meter progressBarSlider = Kit.Meter(Palette.Gold, 36);
    public readonly Image startPointProgress = Kit.Icon(PointIconSize, LighthouseCraftingUI.PointIcon);
    public LighthouseMilestoneElement[] milestoneElements = [];

    private const float PointIconSize = 88;
    private const float BoxSpacing = 175;
    private const float FirstBoxAt = 143;
    private const float BarHeight = 14;
    private const float BarDelay = 1;
    private const float SecondsPerPoint = 0.1f;
    private const float LongestRun = 1;
    private const float CatchUpSeconds = 0.1f;

    private readonly LighthouseMilestone[] milestones = ConfigWrapperLighthouse.GetLighthouseMilestones() ?? [];
    private ScrollView scrollRect = null!;

    /// <summary>The first box not yet paid, once the points have reached it.</summary>
    public LighthouseMilestoneElement? DueMilestone =>
        milestoneElements.ElementAtOrDefault(DataWrapperLighthouse.GetNextMilestoneIndex()) is { } next
        && next.point <= DataWrapperLighthouse.LighthousePoint ? next : null;

    /// <summary>The boxes are evenly spaced whatever their points, so the bar moves at its own pace between each two.</summary>
    public float GetSliderValue()
    {
        var heading = DataWrapperLighthouse.GetCurrentMilestoneIndex();
        if (heading >= milestones.Length) return 1;
        var passed = heading == 0 ? 0 : milestones[heading - 1].point;
        var share = (float)(DataWrapperLighthouse.LighthousePoint - passed) / Math.Max(milestones[heading].point - passed, 1);
        return (heading + share) / milestones.Length;
    }

    public void Show(float scrollSeconds)
    {
        UpdateBoxes();
        progressBarSlider.Value = GetSliderValue();
        ScrollToBar(scrollSeconds);
    }

    public void UpdateBoxes()
    {
        foreach (var box in milestoneElements) box.UpdateStatus(DataWrapperLighthouse.LastMilestoneRewarded);
    }

    /// <summary>Fills the bar once the flying points have landed. A later run takes the place of this one.</summary>
    public void RunBar(int pointsGained, Action onArrival)
    {
        Tween.Kill(progressBarSlider);
        progressBarSlider.TweenValue(GetSliderValue(), Math.Clamp(pointsGained * SecondsPerPoint, 0, LongestRun)).SetDelay(BarDelay)
            .OnComplete(() =>
            {
                ScrollToBar(CatchUpSeconds);
                onArrival();
            });
    }

    protected override IElement Build()
    {
        // The bar reaches box i at (i + 1) / N, so it begins a spacing before the first box, a little before the track does;
        // the point icon stands where the track begins.
        const float BarStart = FirstBoxAt - BoxSpacing;
        var length = milestones.Length * BoxSpacing;
        milestoneElements = [.. milestones.Select((milestone, index) => new LighthouseMilestoneElement(milestone, index, onShowRewards))];
        var contentProgress = Kit.Stack(
                progressBarSlider.Width(length).Pin(Anchor.Left, BarStart, BarHeight),
                startPointProgress.Straddle(Anchor.Left, PointIconSize / 2 + 2, BarHeight))
            .Holding(milestoneElements.Select((box, index) => box.Straddle(Anchor.Left, FirstBoxAt + index * BoxSpacing)))
            .Width(length + FirstBoxAt);
        scrollRect = new ScrollView(Axis.Horizontal, contentProgress) { ShowsThumb = false };
        return Kit.Panel(Surfaces.Sky, scrollRect.Fill(3)).Fill();
    }

    private void ScrollToBar(float seconds)
    {
        Tween.Kill(scrollRect);
        Tween.Value(scrollRect, scrollRect.NormalizedPosition, GetSliderValue(), seconds, at => scrollRect.NormalizedPosition = at)
            .SetEase(Ease.Linear);
    }
}
