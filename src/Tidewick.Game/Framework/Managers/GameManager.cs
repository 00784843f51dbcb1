namespace Tidewick.Game.Framework;

/// <summary>A service that lives for the whole run in the <see cref="ManagerContainer"/>.</summary>
public abstract class GameManager
{
    /// <summary>Called once during start-up, after every manager has been registered.</summary>
    public abstract void Initialize();

    /// <summary>The type under which the manager is looked up.</summary>
    public virtual Type GetManagerType() => GetType();
}
