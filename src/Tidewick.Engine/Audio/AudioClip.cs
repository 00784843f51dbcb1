using System.Runtime.InteropServices;
using Tidewick.Engine.Formats;

namespace Tidewick.Engine;

/// <summary>A sound or a piece of music. Its samples are read only when a sound device first asks for them.</summary>
public sealed class AudioClip
{
    private readonly Lazy<ReadOnlyMemory<byte>> pcm;

    private AudioClip(string key, int frames, Func<ReadOnlyMemory<byte>> load) => (Key, Frames, pcm) = (key, frames, new(load));

    public string Key { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / Mixer.SampleRate;

    internal int Frames { get; }

    internal ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(pcm.Value.Span);

    /// <summary>Makes a clip of interleaved left and right samples at the mixer's rate.</summary>
    public static AudioClip FromSamples(string key, short[] samples) =>
        new(key, samples.Length / Mixer.Channels, () => MemoryMarshal.AsBytes(samples.AsSpan()).ToArray());

    internal static AudioClip FromWav(string key, SoundEntry entry, Func<string, byte[]> read) => new(key, entry.Frames, () =>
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
    });
}
