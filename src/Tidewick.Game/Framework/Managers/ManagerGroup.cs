namespace Tidewick.Game.Framework;

/// <summary>Managers that are initialised in the same frame, in order.</summary>
public sealed class ManagerGroup(params GameManager[] managers)
{
    public readonly IReadOnlyList<GameManager> managers = managers;
}
