/*
 * Checks the audio manager's switches, fades and loop lifetimes against a simulated clock. Each
 * test changes a switch or plays a clip, lets bench time pass, and then looks at the music source
 * or at the sources listed per clip in sfxList.
 */
namespace Tidewick.Game.Tests.Framework;

public sealed class AudioTests : IDisposable
{
    /// <summary>
    /// Silent samples are enough, since the tests look at timing and volume. The clip is both
    /// handed to the manager and played as the effect.
    /// </summary>
    private readonly AudioClip second = AudioClip.FromSamples("second", new short[Mixer.SampleRate * 2]);
    private readonly Workbench bench = new();
    private readonly AudioManager audio;

    public AudioTests() => bench.WithManagers(audio = new AudioManager(second));

    public void Dispose() => bench.Dispose();

    [Fact]
    public void A_new_player_has_effects_but_neither_music_nor_vibration()
    {
        audio.HeavyVibrate();
        Assert.Equal((true, false, null), (audio.SFX, audio.musicSource.IsPlaying, bench.Cloud.Haptics.Last));

        audio.Vibration = true;
        audio.HeavyVibrate();
        Assert.Equal(HapticPattern.HeavyImpact, bench.Cloud.Haptics.Last);
    }

    /// <summary>
    /// Half a second into the mute the music is still playing, after two seconds it has stopped.
    /// Restoring must handle both: an unfinished fade and a stopped source.
    /// </summary>
    [Theory]
    [InlineData(0.5)]
    [InlineData(2)]
    public void Music_comes_back_after_an_advert_however_soon_it_ends(double advertSeconds)
    {
        audio.Music = true;
        audio.ForceMuteAll();
        bench.Seconds(advertSeconds);
        Assert.Equal(advertSeconds < 1, audio.musicSource.IsPlaying);

        audio.RestoreVolume();
        bench.Seconds(1.1);
        Assert.Equal((true, 1f), (audio.musicSource.IsPlaying, audio.musicSource.Volume));
    }

    /// <summary>
    /// Of 2.5 seconds only the whole repeats are played, ending at 2; 0.5 has room for none, so the
    /// source is gone almost at once.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(0.5f, 0)]
    public void A_timed_loop_plays_only_whole_repeats(float duration, double lifetime)
    {
        audio.PlaySfx(second, isLoop: true, duration);
        bench.Seconds(lifetime - 0.1);
        var source = Assert.Single(audio.sfxList[second]);
        bench.Seconds(0.15);
        Assert.Equal((true, 0), (source.IsDestroyed, audio.sfxList[second].Count));
    }

    [Fact]
    public void An_endless_loop_fades_with_the_switch_and_ends_with_the_next_scene_load()
    {
        audio.PlaySfx(second, isLoop: true);
        audio.SFX = false;
        // Playing while effects are off adds no second source, and the first keeps running at
        // volume 0.
        audio.PlaySfx(second, isLoop: true);
        bench.Seconds(1.1);
        var source = Assert.Single(audio.sfxList[second]);
        Assert.Equal((true, 0f), (source.IsPlaying, source.Volume));

        Stage.LoadNow("Next", _ => { }, additive: true);
        Assert.False(source.IsPlaying);
    }
}
