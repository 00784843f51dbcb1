/*
 * SDL's audio thread pulls sound through Feed, which finds the Mixer by a GCHandle that must
 * outlive the stream, while a null stream stands for silence.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tidewick.Desktop;

/// <summary>Feeds the mixer's sound to the default device. Without one the game plays silently.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int ChunkSamples = 512 * Mixer.Channels;

    private readonly SDL_AudioStream* stream;
    private GCHandle<Mixer> mixer;

    public Speaker(Mixer source)
    {
        mixer = new GCHandle<Mixer>(source);
        SoundLibraryNoise.Hold();
        stream = Open(GCHandle<Mixer>.ToIntPtr(mixer));
        if (stream is null) return;

        SoundLibraryNoise.Release();
        // SDL opens the device stream paused, so Feed is not asked for sound until this.
        SetPaused(false);
    }

    public void SetPaused(bool paused)
    {
        if (stream is not null) _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        // The stream goes first, closing its device, so that Feed can no longer run once the
        // handle it reads is freed.
        SDL_DestroyAudioStream(stream);
        mixer.Dispose();
    }

    private static SDL_AudioStream* Open(IntPtr source)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)) return null;

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        return SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, source);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(IntPtr source, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var chunk = stackalloc float[ChunkSamples];
        // Rounds up to whole chunks: even one wanted byte brings a full chunk, the surplus waits
        // in the stream, and zero mixes nothing.
        for (var fed = 0; fed < wantedBytes; fed += ChunkSamples * sizeof(float))
        {
            GCHandle<Mixer>.FromIntPtr(source).Target.Mix(new Span<float>(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (IntPtr)chunk, ChunkSamples * sizeof(float));
        }
    }
}
