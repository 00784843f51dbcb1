namespace Tidewick.Engine;

/// <summary>How far a clip has taken one bone from its rest: art pixels with y down, and degrees clockwise.</summary>
internal record struct BonePose(float X, float Y, float Turn, float ScaleX, float ScaleY, float Alpha)
{
    public static BonePose AtRest(float alpha) => new(0, 0, 0, 1, 1, alpha);

    public static BonePose Lerp(in BonePose a, in BonePose b, float t) => new(
        float.Lerp(a.X, b.X, t), float.Lerp(a.Y, b.Y, t), float.Lerp(a.Turn, b.Turn, t),
        float.Lerp(a.ScaleX, b.ScaleX, t), float.Lerp(a.ScaleY, b.ScaleY, t), float.Lerp(a.Alpha, b.Alpha, t));

    public void Set(BoneChannel channel, float value) => this = channel switch
    {
        BoneChannel.X => this with { X = value },
        BoneChannel.Y => this with { Y = value },
        BoneChannel.Turn => this with { Turn = value },
        BoneChannel.ScaleX => this with { ScaleX = value },
        BoneChannel.ScaleY => this with { ScaleY = value },
        BoneChannel.Scale => this with { ScaleX = value, ScaleY = value },
        _ => this with { Alpha = value },
    };
}

/// <summary>What one track of a clip moves.</summary>
internal enum BoneChannel { X, Y, Turn, ScaleX, ScaleY, Scale, Alpha }
