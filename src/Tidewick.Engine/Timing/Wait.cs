namespace Tidewick.Engine;

/// <summary>What a routine may yield besides null (one frame), another iterator or a running job. Reusable.</summary>
public sealed class Wait
{
    private Wait(double duration, bool isReal, Func<bool>? condition = null) =>
        (Duration, IsReal, Condition) = (duration, isReal, condition);

    internal double Duration { get; }
    internal bool IsReal { get; }
    internal Func<bool>? Condition { get; }

    /// <summary>One second of real time: the tick of a countdown or a clock of whole seconds.</summary>
    public static readonly Wait RealSecond = RealSeconds(1);

    public static Wait Seconds(double seconds) => new(seconds, isReal: false);

    public static Wait RealSeconds(double seconds) => new(seconds, isReal: true);

    /// <summary>Asks once a frame, and does not wait at all when the answer is already yes.</summary>
    public static Wait Until(Func<bool> condition) => new(0, isReal: true, condition);
}
