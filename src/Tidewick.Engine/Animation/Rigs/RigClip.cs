/*
 * Turns a clip's written tracks into curves that set bone poses. Targets are resolved once, on
 * construction, so a bad name fails at load; Sample then only evaluates curves, at the progress of
 * the state AsState describes.
 */
namespace Tidewick.Engine;

/// <summary>One movement of a rig, ready to be sampled.</summary>
internal sealed class RigClip(RigFile.ClipEntry entry, List<RigFile.BoneEntry> bones)
{
    private readonly Track[] tracks = [.. entry.Tracks.Select(track => Track.Parse(track.Key, track.Value, bones))];

    /// <summary>Every cue of every repeat in order, timed as a share of the whole clip.</summary>
    public (float At, string Name)[] Cues { get; } =
    [
        .. from lap in Enumerable.Range(0, entry.Repeat)
           from cue in entry.Cues ?? []
           orderby lap, cue.Value
           select ((lap + cue.Value) / entry.Repeat, cue.Key),
    ];

    public AnimationState AsState(string name, Action<float> soundCues) =>
        new(name, entry.Duration * entry.Repeat, Cues.Length > 0 ? soundCues : null, entry.Loop, entry.Next);

    /// <summary>
    /// Only channels with a track are written, so the caller must first put the poses at rest.
    /// </summary>
    public void Sample(float progress, BonePose[] poses)
    {
        // With Repeat 3, progress 0.5 gives 1.5 % 1 = 0.5, halfway through the second lap.
        // Progress 1 would wrap to the start, so it is held at the end.
        var share = progress < 1 ? progress * entry.Repeat % 1 : 1;
        foreach (var track in tracks) poses[track.Bone].Set(track.Channel, track.Curve(share));
    }

    private readonly record struct Track(int Bone, BoneChannel Channel, Easing Curve)
    {
        /// <summary>
        /// The index found here serves every skin, since RigFile.Amend keeps the bones' order and
        /// appends new ones.
        /// </summary>
        public static Track Parse(string target, float[][] keys, List<RigFile.BoneEntry> bones) =>
            target.Split('.') is [var name, var property]
            && bones.FindIndex(bone => bone.Name == name) is var index and >= 0
            && Enum.TryParse<BoneChannel>(property, ignoreCase: true, out var channel)
                ? new Track(index, channel, Ease.Curve([.. keys.Select(key => (key[0], key[1]))]))
                : throw new InvalidDataException($"A clip moves {target}, which the rig does not have.");
    }
}
