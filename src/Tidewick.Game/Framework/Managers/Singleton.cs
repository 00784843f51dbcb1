namespace Tidewick.Game.Framework;

/// <summary>
/// A component of which a scene has one. It can be reached from the moment it is made, so the order in which a scene's
/// components wake does not matter, and reads as gone once it is destroyed.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    private static readonly PerLaunch<T?> Registered = new();

    protected Singleton() => Registered.Value = (T)this;

    public static T Instance => InstanceOrNull ?? throw new InvalidOperationException($"No loaded scene has a {typeof(T).Name}.");

    public static T? InstanceOrNull => Registered.Value.OrNull();

    public static bool HasInstance => InstanceOrNull is not null;

    /// <summary>Runs when the component is first shown.</summary>
    protected virtual void OnRegistration() { }

    protected override void OnCreate() => OnRegistration();
}
