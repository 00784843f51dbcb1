using Tidewick.Engine.Formats;

namespace Tidewick.Engine;

/// <summary>Plays a clip in a loop, in real time. Only the frame on show is held decoded.</summary>
public sealed class VideoPlayer : Graphic
{
    private List<byte[]> frames = [];
    private Sprite? picture;
    private double startedAt;

    /// <summary>The proportions it is shown in, as large as its box allows.</summary>
    public Vector2 Shape { get; init; } = new(16, 9);

    /// <summary>The number of the frame on show; -1 before the first.</summary>
    public int Frame { get; private set; } = -1;

    /// <summary>A file that is no clip is logged and shows nothing.</summary>
    public void Play(string path)
    {
        try
        {
            (frames, startedAt, Frame) = (VideoFile.Read(path), Time.Real, -1);
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException)
        {
            Log.Error($"The clip {Path.GetFileName(path)} cannot be played: {failure.Message}");
        }
    }

    protected override void OnUpdate()
    {
        if (frames.Count == 0) return;
        var due = (int)((Time.Real - startedAt) * VideoFile.FramesPerSecond) % frames.Count;
        if (due == Frame) return;
        ReleasePicture();
        (Frame, picture) = (due, Sprite.Decode("clip", frames[due]));
    }

    protected override void OnDestroy() => ReleasePicture();

    protected override void Draw(Painter painter, in Rect area)
    {
        var ratio = area.Size / Shape;
        if (picture is not null) painter.DrawSprite(picture, Rect.Around(area.Center, Shape * MathF.Min(ratio.X, ratio.Y)));
    }

    private void ReleasePicture() => picture?.Texture.Release();
}
