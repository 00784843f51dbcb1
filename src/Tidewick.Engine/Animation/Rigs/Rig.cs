namespace Tidewick.Engine;

/// <summary>A cut-out puppet whose states are the clips of a rig file. It is posed only when it is drawn.</summary>
public sealed class Rig : Animator, IFigure
{
    private const float BlendSeconds = 0.12f;

    private readonly RigDesign design;
    private readonly Dictionary<string, RigClip> clips = [];
    private readonly BonePose[] poses;
    private readonly BonePose[] leftPoses;
    private readonly Matrix3x2[] places;
    private RigSkin skin;
    private double blendEndsAt;
    private int posedOnFrame = int.MinValue;
    private int nextCue;
    private float lastProgress;

    /// <param name="key">The file's path under "content/art" without its ending, such as "Characters/James".</param>
    public Rig(string key)
    {
        design = RigDesign.Load(key);
        skin = design.PlainSkin;
        var count = skin.Bones.Length;
        (poses, leftPoses, places) = (new BonePose[count], new BonePose[count], new Matrix3x2[count]);
        DefaultState = design.Start;
        Entered += BeginClip;
        foreach (var name in design.Clips.Keys) UseClip(name, name);
    }

    /// <summary>The clip has passed one of its named moments, such as the "strike" of an axe.</summary>
    public event Action<string>? Cue;

    /// <summary>Null, or a name the rig does not know, is the plain look.</summary>
    public string? Skin
    {
        get;
        set => skin = design.Skins.GetValueOrDefault((field = value) ?? "", design.PlainSkin);
    }

    /// <summary>The figure at rest, in art pixels, y up.</summary>
    public Rect Bounds => design.Bounds;

    public Rect Reach => Bounds.Grow(MathF.Max(Bounds.Width, Bounds.Height));

    /// <summary>What the present pose shows, in art pixels, y up: a figure lying down is wider than it is tall.</summary>
    public Rect Shown
    {
        get
        {
            Pose();
            return skin.Measure(poses, places);
        }
    }

    /// <summary>Lets a state show another clip under its own name, as "Walk" shows "Run" at speed.</summary>
    public void UseClip(string state, string clipName)
    {
        if (!design.Clips.TryGetValue(clipName, out var clip) || clips.GetValueOrDefault(state) == clip) return;
        clips[state] = clip;
        Define(clip.AsState(state, SoundCues));
        if (Current == state) Play(state);
    }

    void IFigure.Draw(Painter painter, in Matrix3x2 placement)
    {
        Pose();
        DrawParts(painter, placement);
    }

    // Only a pose that was just seen is worth blending from.
    private void BeginClip(string state)
    {
        (nextCue, lastProgress) = (0, 0);
        blendEndsAt = posedOnFrame >= Time.Frame - 1 ? Time.Now + BlendSeconds : 0;
        poses.CopyTo(leftPoses, 0);
    }

    private void Pose()
    {
        for (var i = 0; i < poses.Length; i++) poses[i] = BonePose.AtRest(skin.Bones[i].Alpha);
        if (Current is { } state) clips.GetValueOrDefault(state)?.Sample(Progress, poses);
        if (Time.Now < blendEndsAt) BlendFromLeftPose((float)(blendEndsAt - Time.Now) / BlendSeconds);
        skin.Place(poses, places);
        posedOnFrame = Time.Frame;
    }

    private void BlendFromLeftPose(float weight)
    {
        for (var i = 0; i < poses.Length; i++) poses[i] = BonePose.Lerp(poses[i], leftPoses[i], weight);
    }

    private void DrawParts(Painter painter, in Matrix3x2 placement)
    {
        var tint = painter.Tint;
        foreach (var i in skin.BackToFront)
        {
            if (poses[i].Alpha <= 0) continue;
            painter.Tint = tint.WithAlpha(tint.A * poses[i].Alpha);
            painter.DrawSprite(skin.Bones[i].Sprite!, places[i] * placement);
        }
        painter.Tint = tint;
    }

    private void SoundCues(float progress)
    {
        if (progress < lastProgress) nextCue = 0;
        lastProgress = progress;
        var cues = clips[Current!].Cues;
        if (nextCue < cues.Length && cues[nextCue].At <= progress) Log.Guard(Cue, cues[nextCue++].Name);
    }
}
