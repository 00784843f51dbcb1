namespace Tidewick.Game.World;

/// <summary>What is seen of a character: its rig, turned the way it is going.</summary>
public sealed class CharacterBody : Component
{
    private const string BackSkin = "back";
    private const string RunClip = "Run";
    private const float LiftSeconds = 0.5f;
    private const float FadeInSeconds = 0.3f;

    // These are played to the player, whichever way the last step went.
    private static readonly string[] FrontPoses = ["Idle", "IdleNotLoop", "Touch", "Eat", "Pose", "Lie", "Standup"];

    private bool facesAway;

    public CharacterBody(string figure)
    {
        Rig = Node.Add(new Rig($"Characters/{figure}")).InWorld();
        Poses = Node.Add<AnimatorPoseController>();
        Rig.Entered += _ => ShowSide();
    }

    public Rig Rig { get; }

    public AnimatorPoseController Poses { get; }

    /// <summary>Where the present pose is drawn in the world: a figure lying down is wider than it is tall.</summary>
    public Rect Shown => Rig.Node.Get<FigureRenderer>()!.Shown;

    /// <summary>The figures are drawn facing left, so going right mirrors them.</summary>
    public void Face(Vector2 direction)
    {
        Node.Scale = new Vector2(direction.X > 0 ? -1 : 1, 1);
        facesAway = direction.Y > 0;
        ShowSide();
    }

    public void SetGait(bool isRunning) => Rig.UseClip(nameof(PlayerAnimation.Walk), isRunning ? RunClip : nameof(PlayerAnimation.Walk));

    public void LiftTo(float height)
    {
        Tween.Kill(Node);
        Node.TweenLocalMove(new Vector2(0, height), LiftSeconds).SetEase(Ease.Linear);
    }

    public void FadeIn()
    {
        var renderer = Node.Get<Renderer>()!;
        Tween.Kill(renderer);
        renderer.Tint = Color.White.WithAlpha(0);
        renderer.TweenAlpha(1, FadeInSeconds).SetEase(Ease.Linear);
    }

    private void ShowSide() => Rig.Skin = facesAway && !FrontPoses.Contains(Rig.Current) ? BackSkin : null;
}
