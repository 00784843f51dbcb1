/*
 * Play swaps the clip's voice for a new one, stamped with Time.Real, and hands it to the mixer,
 * while PlayOneShot adds voices beside it. Whether the clip still plays is reckoned from that
 * stamp and its length, not asked of the voice. Volume changes reach voices already made, and
 * disabling or destroying the component stops them.
 */
namespace Tidewick.Engine;

/// <summary>Plays one clip at a time, and any number of one-shots over it. It keeps time by the launch's clock.</summary>
public sealed class AudioSource : Component
{
    private readonly List<(Voice Voice, float Scale, double End)> oneShots = [];
    private Voice? voice;
    private double startedAt;

    /// <summary>Changing the clip stops the one that is playing.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value) StopClip();
            field = value;
        }
    }

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            voice?.Volume = field;
            foreach (var shot in oneShots) shot.Voice.Volume = field * shot.Scale;
        }
    } = 1;

    public bool Loop
    {
        get;
        set
        {
            // An ended clip's voice is dropped, or turning Loop on would make IsPlaying true
            // again. Otherwise whole laps are taken off: 5 s into a 2 s clip, the start moves to 1
            // s ago, so ending the loop leaves 1 s.
            if (!IsPlaying) StopClip();
            else startedAt = Time.Real - (Time.Real - startedAt) % Clip!.Length;
            field = value;
            voice?.Loop = value;
        }
    }

    public bool IsPlaying => voice is not null && (Loop || Time.Real < startedAt + Clip!.Length);

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        StopClip();
        if (Clip is null || IsDestroyed) return;
        (voice, startedAt) = (new Voice(Clip, Volume, Loop), Time.Real);
        Mixer.Current.Add(voice);
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1)
    {
        if (clip is null || IsDestroyed) return;
        var shot = new Voice(clip, Volume * volumeScale, loop: false);
        // Ended shots are cleared out only here and in Stop.
        oneShots.RemoveAll(static old => old.End < Time.Real);
        oneShots.Add((shot, volumeScale, Time.Real + clip.Length));
        Mixer.Current.Add(shot);
    }

    public void Stop()
    {
        StopClip();
        foreach (var shot in oneShots) shot.Voice.Stop();
        oneShots.Clear();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    private void StopClip()
    {
        voice?.Stop();
        voice = null;
    }
}
