namespace Tidewick.Engine;

/// <summary>Every clock the game may read. All of them come from the host.</summary>
public static class Time
{
    public static int Frame => Clock.Frame;

    /// <summary>Seconds of game time since the launch.</summary>
    public static double Now => Clock.Now;

    /// <summary>Seconds of real time since the launch, as of this frame.</summary>
    public static double Real => Clock.Real;

    public static float Delta => Clock.Delta;
    public static float RealDelta => Clock.RealDelta;

    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value;
    }

    public static float FixedStep
    {
        get => Clock.FixedStep;
        set => Clock.FixedStep = value;
    }

    public static DateTime UtcNow => Launch.Current.Options.WallClock.GetUtcNow().UtcDateTime;
    public static DateTime LocalNow => Launch.Current.Options.WallClock.GetLocalNow().DateTime;
    public static TimeZoneInfo LocalZone => Launch.Current.Options.WallClock.LocalTimeZone;

    private static FrameClock Clock => Launch.Current.Clock;
}
