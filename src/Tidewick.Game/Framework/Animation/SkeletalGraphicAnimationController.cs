namespace Tidewick.Game.Framework;

/// <summary>Plays and queues the clips of a figure in the interface.</summary>
public sealed class SkeletalGraphicAnimationController : PoseController
{
    private float? speedAfterClip;

    /// <summary>The clip last started here; a queued one does not count.</summary>
    public string? currentAnim { get; private set; }

    /// <summary>Does nothing when the clip is the one last started.</summary>
    public void PlayAnimation(string anim, bool isLoop = false)
    {
        if (anim != currentAnim) PlayAnimationDuplicate(anim, isLoop);
    }

    /// <summary>Starts the clip at a speed that holds for it alone.</summary>
    public void PlayAnimation(string anim, bool isLoop, float timeScale)
    {
        PlayAnimationDuplicate(anim, isLoop);
        speedAfterClip = Speed;
        SetSpeed(Speed * timeScale);
    }

    public void PlayAnimationDuplicate(string anim, bool isLoop = false)
    {
        EndClipSpeed();
        currentAnim = anim;
        animator?.Play(anim, isLoop);
    }

    public void AddAnimation(string anim, bool isLoop = false, float delay = 0) => animator?.Queue(anim, isLoop, delay);

    protected override void OnCreate() => animator?.Completed += _ => EndClipSpeed();

    // A hidden animator forgets its clip, so the same one must be able to start again.
    protected override void OnDisable() => currentAnim = null;

    private void EndClipSpeed()
    {
        if (speedAfterClip is { } speed) SetSpeed(speed);
        speedAfterClip = null;
    }
}
