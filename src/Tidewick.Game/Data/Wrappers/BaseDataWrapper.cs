namespace Tidewick.Game.Data;

/// <summary>A door to one part of the save. Wrappers change records; marking the save dirty is left to their callers.</summary>
public abstract class BaseDataWrapper
{
    // Until the save is loaded this is a new game's record, so analytics sent during start-up have something to read.
    private static readonly PerLaunch<GameData> Save = new(() => new GameData());

    protected internal static GameData gameData { get => Save.Value; internal set => Save.Value = value; }

    protected static MapState Island => DataWrapperInfo.CurrentMap;

    protected static int Now => TimeManager.UnixTimeNow;

    /// <summary>Called whenever a save is loaded, reset or replaced.</summary>
    public virtual void Initialize(GameData data) { }
}

/// <summary>A wrapper with indexes or set-up of its own, of which each launch has one.</summary>
public abstract class BaseDataWrapper<TSelf> : BaseDataWrapper where TSelf : BaseDataWrapper<TSelf>, new()
{
    private static readonly PerLaunch<TSelf> instance = new(() => new TSelf());

    internal static TSelf Instance => instance.Value;
}
