namespace Tidewick.Game.Quests;

/// <summary>Keeps its node on another. Without a target it stays where it is.</summary>
public sealed class FollowObjectTut : Component
{
    public Node? target;
    public Vector2 offset;

    protected override void OnLateUpdate()
    {
        if (target.IsAlive()) Node.Position = target.Position + offset;
    }
}
