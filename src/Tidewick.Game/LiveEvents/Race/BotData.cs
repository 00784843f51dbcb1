namespace Tidewick.Game.LiveEvents;

/// <summary>A rival who plays in sittings, as a person would, and has all its points at the end of the last.</summary>
public sealed class BotData
{
    private const int LongestDelay = 300;
    private const int ShortestLastSitting = 900;

    private static readonly (int Min, int Max) Sitting = (1200, 2400);
    private static readonly (int Min, int Max) Pause = (18000, 25200);
    private static readonly (int Min, int Max) SmallestGain = (20, 50);

    public string id = "";
    public string name = "";
    public string avatar = "";
    public int finalPoint;
    public int totalTimePlay;

    /// <summary>Its place among the rivals; 0 until it finishes.</summary>
    public int top;
    public int previousDisplayPoint;
    public int currentPoint;

    /// <summary>Seconds of waiting and of playing, by turns.</summary>
    public List<int> timeSlices = [];

    private int TimeLeft => totalTimePlay - timeSlices.Sum();

    /// <summary>Draws a schedule that fits into an event of so many seconds.</summary>
    public void Setup(int eventSeconds)
    {
        totalTimePlay = Math.Min(totalTimePlay, eventSeconds);
        timeSlices = [Draw((0, LongestDelay))];
        do
        {
            timeSlices.Add(Math.Min(Draw(Sitting), TimeLeft));
            if (TimeLeft < ShortestLastSitting) timeSlices[^1] += TimeLeft;
            else timeSlices.Add(Math.Min(Draw(Pause), TimeLeft - ShortestLastSitting));
        }
        while (TimeLeft > 0);
    }

    /// <summary>Catches up with so many seconds since the start, but only in leaps, as finished quests would give.</summary>
    public void CalculatePoint(int seconds)
    {
        int earned = EarnedAfter(seconds);
        if (earned - currentPoint > Draw(SmallestGain) || earned >= finalPoint) currentPoint = earned;
    }

    private static int Draw((int Min, int Max) range) => Rng.Range(range.Min, range.Max);

    private int EarnedAfter(int seconds)
    {
        int playTime = timeSlices.Where((_, slice) => slice % 2 == 1).Sum();
        int total = 0;
        for (int slice = 0; slice + 1 < timeSlices.Count && seconds > 0; slice += 2)
        {
            var (wait, play) = (timeSlices[slice], timeSlices[slice + 1]);
            float worth = MathF.Ceiling((float)finalPoint / playTime * play);
            total += (int)(seconds < wait + play ? MathF.Ceiling(worth / play * Math.Max(0, seconds - wait)) : worth);
            seconds -= wait + play;
        }

        return total;
    }
}

/// <summary>The rivals from whom those of one rank are drawn.</summary>
public sealed class BotDataWrapper
{
    public int rank;
    public List<BotData> bots = [];
}
