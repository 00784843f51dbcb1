using System.Runtime.InteropServices;
using Tidewick.Engine.Formats;

namespace Tidewick.Engine;

/// <summary>Reads a long clip from its file a short way ahead of where it plays, so that two chunks of it are all it holds.</summary>
internal sealed class StreamedClipReader(Func<Stream> open, int frames) : ClipReader
{
    /// <summary>A quarter of a second: the file is read this far ahead of what is heard.</summary>
    public const int ChunkFrames = Mixer.SampleRate / 4;

    private const int BytesPerFrame = Mixer.Channels * sizeof(short);

    private readonly long lapBytes = (long)frames * BytesPerFrame;
    private Chunk playing = new();
    private Chunk ahead = new();
    private Task? filling;
    private Stream? file;
    private long readInLap;

    public override ReadOnlySpan<short> Read(int most)
    {
        filling ??= Start();
        if (playing.IsUsedUp && !playing.EndsLap) TakeNext();
        return playing.Take(most);
    }

    // The chunk read ahead after a lap's last one is always the next lap's first, whether the voice loops or not.
    public override bool Rewind()
    {
        filling ??= Start();
        TakeNext();
        return !playing.IsUsedUp;
    }

    public override void Dispose()
    {
        filling?.Wait();
        CloseFile();
    }

    private Task Start()
    {
        Fill(playing);
        return FillAhead();
    }

    private void TakeNext()
    {
        filling!.Wait();
        (playing, ahead) = (ahead, playing);
        filling = FillAhead();
    }

    private Task FillAhead()
    {
        var chunk = ahead;
        return Task.Run(() => Fill(chunk));
    }

    private void Fill(Chunk chunk)
    {
        var wanted = (int)Math.Min(chunk.Space.Length, lapBytes - readInLap);
        var got = 0;
        try
        {
            file ??= OpenAtSamples();
            got = file.ReadAtLeast(chunk.Space[..wanted], wanted, throwOnEndOfStream: false);
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            // Read for the sound device's thread, where an exception would end the game; silence is the lesser harm.
        }

        got -= got % BytesPerFrame;
        readInLap += got;
        chunk.Refill(got, endsLap: got < wanted || readInLap == lapBytes);
        if (chunk.EndsLap) CloseFile();
    }

    private Stream OpenAtSamples()
    {
        var opened = open();
        try
        {
            opened.ReadExactly(stackalloc byte[SoundEntry.HeaderBytes]);
            return opened;
        }
        catch
        {
            opened.Dispose();
            throw;
        }
    }

    private void CloseFile()
    {
        file?.Dispose();
        (file, readInLap) = (null, 0);
    }

    /// <summary>A quarter of a second of samples, and how far they have been played.</summary>
    private sealed class Chunk
    {
        private readonly short[] samples = new short[ChunkFrames * Mixer.Channels];
        private int length;
        private int position;

        public Span<byte> Space => MemoryMarshal.AsBytes(samples.AsSpan());

        public bool EndsLap { get; private set; }

        public bool IsUsedUp => position == length;

        public void Refill(int bytes, bool endsLap) => (length, position, EndsLap) = (bytes / sizeof(short), 0, endsLap);

        public ReadOnlySpan<short> Take(int most)
        {
            var run = samples.AsSpan(position, Math.Min(most, length - position));
            position += run.Length;
            return run;
        }
    }
}
