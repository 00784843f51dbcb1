namespace Tidewick.Game.World;

/// <summary>A fixed world point for a script to send the find arrow to.</summary>
public sealed record Vector3Holder(Vector2 vector)
{
    public void SetPosition() => ArrowFind.Instance.SetPosition(this);
}
