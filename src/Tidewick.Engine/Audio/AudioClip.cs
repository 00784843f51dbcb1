using System.Runtime.InteropServices;
using Tidewick.Engine.Formats;

namespace Tidewick.Engine;

/// <summary>
/// A sound or a piece of music. Nothing of it is read while no sound device listens. A long one is streamed as it plays; a short
/// one is held whole while it is among those played last.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Longer clips, the music and the ambient loops, are read from their file while they play instead of being held.</summary>
    private const int LongestHeldFrames = 8 * Mixer.SampleRate;

    private const int BytesPerFrame = Mixer.Channels * sizeof(short);

    private readonly int frames;
    private readonly Func<ClipReader>? openStream;
    private readonly Func<ReadOnlyMemory<byte>>? load;

    private AudioClip(string key, int frames, Func<ClipReader>? openStream, Func<ReadOnlyMemory<byte>>? load) =>
        (Key, this.frames, this.openStream, this.load) = (key, frames, openStream, load);

    public string Key { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)frames / Mixer.SampleRate;

    /// <summary>Makes a clip of interleaved left and right samples at the mixer's rate.</summary>
    public static AudioClip FromSamples(string key, short[] samples) =>
        new(key, samples.Length / Mixer.Channels, null, () => MemoryMarshal.AsBytes(samples.AsSpan()).ToArray());

    /// <summary>
    /// Makes a clip of a short WAV file in the mixer's format, read whole when it is played. The mixer holds it while it is
    /// among the clips played last, within <see cref="Mixer.HeldSampleBudget"/>, and reads it again after letting it go.
    /// </summary>
    public static AudioClip FromWav(string key, int frames, Func<byte[]> read) => new(key, frames, null, () => ReadWhole(read));

    /// <summary>
    /// Makes a clip of a WAV file in the mixer's format that is read a little at a time while it plays. Each playing opens the
    /// file afresh, and again each time it loops.
    /// </summary>
    public static AudioClip FromWavStream(string key, int frames, Func<Stream> open) =>
        new(key, frames, () => new StreamedClipReader(open, frames), null);

    internal static AudioClip FromWav(string key, SoundEntry entry, Func<string, byte[]> read, Func<string, Stream> open) =>
        entry.Frames > LongestHeldFrames
            ? FromWavStream(key, entry.Frames, () => open(entry.File))
            : FromWav(key, entry.Frames, () => read(entry.File));

    /// <summary>What holding the clip whole takes.</summary>
    internal long SampleBytes => (long)frames * BytesPerFrame;

    /// <summary>
    /// On the main thread, as a playing is made: gets ready what it will read, and gives what opens its reader on the sound
    /// device's thread. Each playing gets its own reader.
    /// </summary>
    internal Func<ClipReader> Cue(HeldSamples held, bool readAhead)
    {
        if (openStream is not null) return openStream;
        var samples = held.Cue(this, load!, readAhead);
        return () => new HeldClipReader(samples.Value);
    }

    private static ReadOnlyMemory<byte> ReadWhole(Func<byte[]> read)
    {
        try
        {
            var wav = read();
            return wav.Length > SoundEntry.HeaderBytes ? wav.AsMemory(SoundEntry.HeaderBytes) : ReadOnlyMemory<byte>.Empty;
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            // This runs on a worker or the sound device's thread, where an exception would end the game; silence is the lesser harm.
            return ReadOnlyMemory<byte>.Empty;
        }
    }
}
