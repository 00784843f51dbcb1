/*
 * Plays music through one lasting source, single effects through a second, and looped effects
 * through a source each, filed by clip in sfxList. The switches live in Preferences; the music and
 * effects setters store the value first and then start a fade to match it, while the playing
 * methods read the switch at the moment of the call. Initialize has to run before music is faded
 * in, because it attaches the two lasting sources and reads the volume to fade back to.
 */
namespace Tidewick.Game.Framework;

/// <summary>Plays music, sound effects and vibrations as far as the player's three switches allow.</summary>
public sealed class AudioManager(AudioClip? defaultMusic = null) : GameManager
{
    private const string MusicKey = "music_audio";
    private const string SfxKey = "sfx_audio";
    private const string VibrationKey = "vibration_audio";
    private const float FadeSeconds = 1;

    /// <summary>The looped effects that are playing, by clip.</summary>
    public readonly Dictionary<AudioClip, List<AudioSource>> sfxList = [];

    private readonly AudioSource sfxSource = new AudioSource().Named("SFXSource");
    /// <summary>
    /// Taken from the music source in Initialize, as the level FadeMusicIn climbs to; until then it
    /// is 0.
    /// </summary>
    private float originVol;

    public static AudioManager Instance => ManagerContainer.GetManager<AudioManager>();

    public AudioSource musicSource { get; } = new AudioSource { Clip = defaultMusic, Loop = true }.Named("MusicSource");

    public bool Music
    {
        get => IsOn(MusicKey, byDefault: false);
        // Acts even when the value is unchanged: RestoreVolume assigns the current value back just
        // to start the fade again.
        set
        {
            Store(MusicKey, value);
            if (value) FadeMusicIn();
            else FadeMusicOut();
        }
    }

    public bool SFX
    {
        get => IsOn(SfxKey, byDefault: true);
        set
        {
            Store(SfxKey, value);
            // Loops faded to 0 keep running unheard, so switching effects on again brings back
            // those that have not ended meanwhile.
            FadeLoops(value ? 1 : 0);
        }
    }

    public bool Vibration
    {
        get => IsOn(VibrationKey, byDefault: false);
        set => Store(VibrationKey, value);
    }

    private IEnumerable<AudioSource> Loops => sfxList.Values.SelectMany(sources => sources);

    /// <summary>Shorthand for playing the effect with this key once. Silent until the managers exist.</summary>
    public static void Play(string key) => Instance?.PlayOneShot(Assets.Sound(key));

    public override void Initialize()
    {
        ManagerContainer.Instance.Holding(sfxSource, musicSource);
        originVol = musicSource.Volume;
        // With the switch off the source stays stopped; setting Music to true later starts it.
        if (Music) musicSource.Play();
        // Loops are children of the container's node and not of the scene that asked for them, so
        // they are ended here.
        Stage.SceneLoaded += _ => StopAllSfx();
    }

    /// <summary>A loop plays as many whole times as fit into <paramref name="duration"/>; without one, until it is stopped.</summary>
    public void PlaySfx(AudioClip? clip, bool isLoop = false, float duration = 0)
    {
        // A loop asked for while effects are off is dropped, not kept for later. A single effect
        // ignores the duration.
        if (!isLoop) PlayOneShot(clip);
        else if (clip is not null && SFX) StartLoop(clip, duration);
    }

    public void PlayOneShot(AudioClip? clip)
    {
        if (SFX) sfxSource.PlayOneShot(clip);
    }

    public void StopSfx(AudioClip? clip)
    {
        // Takes out the whole list for the clip, so all its loops end together; a clip without an
        // entry is ignored.
        if (clip is not null && sfxList.Remove(clip, out var sources)) sources.ForEach(source => source.Node.Destroy());
    }

    public void StopAllSfx()
    {
        // Loops reads the dictionary as it goes, so clearing comes second; the other way round
        // there would be no sources left to destroy.
        foreach (var source in Loops) source.Node.Destroy();
        sfxList.Clear();
    }

    public void SetSfxVolume(float amount)
    {
        // Reaches the running loops only; the source for single effects keeps its volume.
        foreach (var source in Loops) source.Volume = amount;
    }

    public void PlayMusic(AudioClip? clip, bool isLoop)
    {
        // Asking for the clip already set lets it play on without a restart, even if isLoop
        // differs.
        if (clip is null || clip == musicSource.Clip) return;

        (musicSource.Clip, musicSource.Loop, musicSource.Volume) = (clip, isLoop, 0);
        // With music off the clip is still set, so turning the switch on later starts this one.
        if (Music) musicSource.Play();
        Fade(musicSource, 1);
    }

    /// <summary>Fades everything out without touching the switches.</summary>
    public void ForceMuteAll()
    {
        // Calls the fades directly, since going through the setters would overwrite the player's
        // stored choice.
        FadeMusicOut();
        FadeLoops(0);
    }

    /// <summary>Fades everything back to what the switches say.</summary>
    public void RestoreVolume() => (SFX, Music) = (SFX, Music);

    public void SelectionVibrate() => Vibrate(HapticPattern.Selection);

    public void LightImpactVibrate() => Vibrate(HapticPattern.LightImpact);

    public void MediumVibrate() => Vibrate(HapticPattern.MediumImpact);

    public void HeavyVibrate() => Vibrate(HapticPattern.HeavyImpact);

    /// <summary>
    /// A key never stored falls back to the default: music reads 0 and is off, effects read 1 and
    /// are on.
    /// </summary>
    private static bool IsOn(string key, bool byDefault) => Preferences.GetInt(key, byDefault ? 1 : 0) == 1;

    private static void Store(string key, bool on) => Preferences.SetInt(key, on ? 1 : 0);

    // A new fade replaces the one before, and with it the stop at the end of a fade-out.
    private static Tween Fade(AudioSource source, float volume)
    {
        Tween.Kill(source);
        // Starts from the present volume, so a fade turned round halfway goes on from there
        // without a jump.
        return Tween.Value(source, source.Volume, volume, FadeSeconds, value => source.Volume = value).InRealTime();
    }

    private void FadeMusicIn()
    {
        // A finished fade-out has stopped the source, so raising the volume alone would bring back
        // no sound.
        musicSource.Play();
        Fade(musicSource, originVol).SetEase(Ease.InQuad);
    }

    private void FadeMusicOut() => Fade(musicSource, 0).OnComplete(musicSource.Stop);

    private void FadeLoops(float volume)
    {
        foreach (var source in Loops) Fade(source, volume);
    }

    private void StartLoop(AudioClip clip, float duration)
    {
        var source = ManagerContainer.Instance.Node.AddChild(new AudioSource { Clip = clip, Loop = true });
        source.Play();
        var sources = sfxList.TryGetValue(clip, out var playing) ? playing : sfxList[clip] = [];
        sources.Add(source);
        // The cast drops the part loop: a 2-second clip with a duration of 5 gives (int)2.5 = 2
        // rounds, so it ends after 4 seconds. A duration of 0 sets no end.
        if (duration > 0) source.DelayInvoke(End, clip.Length * (int)(duration / clip.Length), selfRoutine: true);

        void End()
        {
            // Removes this source alone, so other loops of the clip play on. An emptied list stays
            // in sfxList for the clip's next loop.
            sources.Remove(source);
            source.Node.Destroy();
        }
    }

    private void Vibrate(HapticPattern pattern)
    {
        if (Vibration) Launch.Service<IHaptics>().Trigger(pattern);
    }
}
