namespace Tidewick.Engine;

/// <summary>Game time and real time of one launch.</summary>
internal sealed class FrameClock
{
    /// <summary>Absorbs rounding, so that sixty sixtieths make a second.</summary>
    public const double Slack = 1e-5;

    // After a stall the game carries on instead of leaping ahead.
    private const double LongestGameStep = 1 / 3.0;

    private double frameTime;
    private double fixedTime;
    private float frameDelta;

    public int Frame { get; private set; }
    public double Now { get; private set; }
    public double Real { get; private set; }
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public float Scale { get; set; } = 1;
    public float FixedStep { get; set; } = 0.02f;

    public void Advance(double seconds)
    {
        var gameSeconds = Math.Min(seconds, LongestGameStep) * Scale;
        Frame++;
        Real += seconds;
        RealDelta = (float)seconds;
        Now = frameTime += gameSeconds;
        Delta = frameDelta = (float)gameSeconds;
    }

    /// <summary>Shows the time of the next fixed step if one is due, and the frame's time again if not.</summary>
    public bool BeginFixedStep()
    {
        var due = fixedTime + FixedStep <= frameTime + Slack;
        if (due) fixedTime += FixedStep;
        (Now, Delta) = due ? (fixedTime, FixedStep) : (frameTime, frameDelta);
        return due;
    }
}
