namespace Tidewick.Game.Framework;

/// <summary>What the two ways of playing the animator on this node share: speed, skins, and a pause that keeps the pose.</summary>
public abstract class PoseController : Component
{
    private float? originTimeScale;

    public Animator? animator => Node.Get<Animator>();

    /// <summary>The speed it plays at, or will once it is resumed.</summary>
    protected float Speed => originTimeScale ?? animator?.Speed ?? 1;

    public void Pause()
    {
        originTimeScale = Speed;
        animator?.Speed = 0;
    }

    public void Resume()
    {
        animator?.Speed = Speed;
        originTimeScale = null;
    }

    public void SetSpeed(float speed)
    {
        if (originTimeScale is null) animator?.Speed = speed;
        else originTimeScale = speed;
    }

    public void SetMachineSkin(string skinName) => Node.Get<Rig>()?.Skin = skinName;
}
