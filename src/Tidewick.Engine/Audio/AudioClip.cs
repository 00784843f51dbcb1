using System.Runtime.InteropServices;
using Tidewick.Engine.Formats;

namespace Tidewick.Engine;

/// <summary>A sound or a piece of music. Nothing of it is read until a sound device first asks; a long one is streamed as it plays.</summary>
public sealed class AudioClip
{
    /// <summary>Longer clips, the music and the ambient loops, are read from their file while they play instead of being held.</summary>
    private const int LongestHeldFrames = 8 * Mixer.SampleRate;

    private readonly int frames;
    private readonly Func<ClipReader> openReader;

    private AudioClip(string key, int frames, Func<ClipReader> openReader) => (Key, this.frames, this.openReader) = (key, frames, openReader);

    public string Key { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)frames / Mixer.SampleRate;

    /// <summary>Makes a clip of interleaved left and right samples at the mixer's rate.</summary>
    public static AudioClip FromSamples(string key, short[] samples) =>
        Held(key, samples.Length / Mixer.Channels, () => MemoryMarshal.AsBytes(samples.AsSpan()).ToArray());

    /// <summary>
    /// Makes a clip of a WAV file in the mixer's format that is read a little at a time while it plays. Each playing opens the
    /// file afresh, and again each time it loops.
    /// </summary>
    public static AudioClip FromWavStream(string key, int frames, Func<Stream> open) =>
        new(key, frames, () => new StreamedClipReader(open, frames));

    internal static AudioClip FromWav(string key, SoundEntry entry, Func<string, byte[]> read, Func<string, Stream> open) =>
        entry.Frames > LongestHeldFrames
            ? FromWavStream(key, entry.Frames, () => open(entry.File))
            : Held(key, entry.Frames, () => ReadWhole(entry, read));

    /// <summary>Each playing gets its own reader, on the sound device's thread.</summary>
    internal ClipReader OpenReader() => openReader();

    private static AudioClip Held(string key, int frames, Func<ReadOnlyMemory<byte>> load)
    {
        var pcm = new Lazy<ReadOnlyMemory<byte>>(load);
        return new(key, frames, () => new HeldClipReader(pcm.Value));
    }

    private static ReadOnlyMemory<byte> ReadWhole(SoundEntry entry, Func<string, byte[]> read)
    {
        try
        {
            return read(entry.File).AsMemory(SoundEntry.HeaderBytes);
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            // This runs on the sound device's thread, where an exception would end the game; silence is the lesser harm.
            return ReadOnlyMemory<byte>.Empty;
        }
    }
}
