namespace Tidewick.Engine;

/// <summary>The bones of a rig as one skin dresses them. Parents come before their children.</summary>
internal sealed class RigSkin
{
    public RigSkin(List<RigFile.BoneEntry> entries, string folder)
    {
        Bones = [.. entries.Select((entry, index) => new Bone(
            ParentOf(entries, index), entry.At is [var x, var y] ? new Vector2(x, y) : default,
            entry.Turn ?? 0, entry.Scale ?? 1, entry.Alpha ?? 1, FindSprite(entry.Sprite, folder)))];
        BackToFront = [.. Enumerable.Range(0, Bones.Length).Where(i => Bones[i].Sprite is not null).OrderBy(i => entries[i].Order ?? 0)];
    }

    public Bone[] Bones { get; }

    /// <summary>The indices of the bones that carry a picture.</summary>
    public int[] BackToFront { get; }

    /// <summary>Works out where each bone lies relative to the rig's origin, y up.</summary>
    public void Place(BonePose[] poses, Matrix3x2[] places)
    {
        for (var i = 0; i < Bones.Length; i++)
        {
            var (bone, pose) = (Bones[i], poses[i]);
            var local = Matrix3x2.CreateScale(pose.ScaleX * bone.Scale, pose.ScaleY * bone.Scale)
                * Matrix3x2.CreateRotation(-float.DegreesToRadians(bone.Turn + pose.Turn));
            local.Translation = new Vector2(bone.At.X + pose.X, -(bone.At.Y + pose.Y));
            places[i] = bone.Parent < 0 ? local : local * places[bone.Parent];
        }
    }

    /// <summary>What is visible at rest.</summary>
    public Rect Measure()
    {
        var places = new Matrix3x2[Bones.Length];
        BonePose[] poses = [.. Bones.Select(bone => BonePose.AtRest(bone.Alpha))];
        Place(poses, places);
        return Measure(poses, places);
    }

    /// <summary>What is visible of the bones where they have been placed.</summary>
    public Rect Measure(BonePose[] poses, Matrix3x2[] places)
    {
        var shown = default(Rect);
        foreach (var i in BackToFront)
            if (poses[i].Alpha > 0) shown = shown.Union(Bones[i].Sprite!.Bounds.Transform(Matrix3x2.CreateScale(1, -1) * places[i]));
        return shown;
    }

    private static int ParentOf(List<RigFile.BoneEntry> entries, int index) =>
        entries[index].Parent is not { } name ? -1
        : entries.FindIndex(0, index, bone => bone.Name == name) is var parent and >= 0 ? parent
        : throw new InvalidDataException($"The bone {entries[index].Name} must come after its parent {name}.");

    private static Sprite? FindSprite(string? name, string folder)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var key = name.Contains('/') ? name : $"{folder}/{name}";
        return Assets.Sprite(key) ?? throw new InvalidDataException($"The rig {folder} needs the picture {key}.");
    }

    /// <summary>A bone at rest; the root's parent is -1.</summary>
    public readonly record struct Bone(int Parent, Vector2 At, float Turn, float Scale, float Alpha, Sprite? Sprite);
}
