using System.Runtime.InteropServices;

namespace Tidewick.Engine;

/// <summary>Reads a short clip that is held whole in memory.</summary>
internal sealed class HeldClipReader(ReadOnlyMemory<byte> pcm) : ClipReader
{
    private const int BytesPerFrame = Mixer.Channels * sizeof(short);

    private int position;

    // A file cut short in the middle of a frame is heard up to its last whole one.
    private ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(pcm.Span[..(pcm.Length - pcm.Length % BytesPerFrame)]);

    public override ReadOnlySpan<short> Read(int most)
    {
        var run = Samples[position..];
        run = run[..Math.Min(most, run.Length)];
        position += run.Length;
        return run;
    }

    public override bool Rewind()
    {
        position = 0;
        return !Samples.IsEmpty;
    }
}
