namespace Tidewick.Game.Hud;

/// <summary>A number on the HUD that counts up to a gain, once the flying icons have had time to arrive.</summary>
internal sealed class CountUp(IElement owner, Action<int> draw)
{
    private const float FlightDelay = 1;
    private const float SecondsPerPoint = 0.1f;
    private const float LongestCount = 3;

    private Tween? tween;
    private int shown;

    /// <summary>The number as it stands drawn, which trails a gain while it counts up.</summary>
    public int Shown => shown;

    public void Set(int value)
    {
        tween?.Stop();
        Show(value);
    }

    /// <summary>A gain is counted; a loss shows at once.</summary>
    public void Follow(int value)
    {
        if (value > shown) CountTo(value);
        else Set(value);
    }

    public void CountTo(int value, float delay = FlightDelay, Action? then = null)
    {
        tween?.Stop();
        var seconds = Math.Clamp((value - shown) * SecondsPerPoint, 0, LongestCount);
        tween = Tween.Count(owner, shown, value, seconds, Show).SetEase(Ease.Linear).SetDelay(delay).OnComplete(then);
    }

    private void Show(int value) => draw(shown = value);
}
