namespace Tidewick.Game.Framework;

/// <summary>One page of the opening story. It turns by itself after <paramref name="delay"/> seconds, or at a click.</summary>
public sealed partial class DelayCutScene(int number, float delay, Vector2 captionSide) : Component
{
    private readonly AudioSource SoundPlayer = new() { Clip = Assets.Sound($"sfx/intro_{number}") };

    private CutSceneController cutSceneController => Node.GetInParents<CutSceneController>()!;

    public void OnClickNext() => ChangeState();

    public void StopSFX() => SoundPlayer.Stop();

    protected override void OnEnable()
    {
        Invoke(ChangeState, delay);
        cutSceneController.CheckBtnActive();
        SoundPlayer.Play();
        Appear();
    }

    protected override void OnDisable()
    {
        CancelInvoke();
        StopSFX();
    }

    private void ChangeState() => cutSceneController.NextPage();
}
