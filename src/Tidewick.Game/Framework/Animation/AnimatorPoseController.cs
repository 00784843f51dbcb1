namespace Tidewick.Game.Framework;

/// <summary>Plays the named states of a figure on the map.</summary>
public sealed class AnimatorPoseController : PoseController
{
    /// <summary>Leaves the state alone when it is already playing.</summary>
    public void PlayAnimation(string anim)
    {
        if (!IsPlayingAnimation(anim)) PlayDuplicatableAnimation(anim);
    }

    public void PlayDuplicatableAnimation(string anim) => animator?.Play(anim);

    public bool IsPlayingAnimation(string anim) => animator?.Current == anim;

    public float GetCurrentClipLength() => animator?.State?.Duration ?? 0;
}
