/*
 * Plays clips of a steady level and checks the samples that Mix returns, as a sound device would
 * receive them. A steady clip makes the sums easy to work out and any click shows as a jump
 * between samples. One test never calls Mix, and so stands for a machine with no device.
 */
namespace Tidewick.Engine.Tests;

public sealed class MixerTests : EngineTest
{
    private const int TenthOfASecond = Mixer.SampleRate / 10;

    [Fact]
    public void A_one_shot_is_added_at_its_volume_and_ends_while_a_loop_goes_on()
    {
        // The source's volume applies to both: 0.25 * 0.5 + 0.5 * 0.5 = 0.375. Once the one-shot
        // ends after a tenth of a second, the loop's 0.125 is left.
        var source = Scene.Add(new AudioSource { Clip = Steady(0.25f), Loop = true, Volume = 0.5f });
        source.Play();
        source.PlayOneShot(Steady(0.5f));

        Assert.All(Mix(TenthOfASecond), sample => Assert.Equal(0.375f, sample, 0.001f));
        Assert.All(Mix(3 * TenthOfASecond), sample => Assert.Equal(0.125f, sample, 0.001f));
    }

    [Fact]
    public void Many_loud_sounds_at_once_do_not_clip()
    {
        var source = Scene.Add(new AudioSource());
        // Added plainly these would reach 40, but the peak must stay within 1 and no lower than a
        // single sound.
        for (var i = 0; i < 50; i++) source.PlayOneShot(Steady(0.8f));

        Assert.InRange(Mix(TenthOfASecond).Max(), 0.8f, 1);
    }

    [Fact]
    public void A_destroyed_source_fades_out_instead_of_clicking()
    {
        var source = Scene.Add(new AudioSource { Clip = Steady(0.5f), Loop = true });
        source.Play();
        var before = Mix(100);
        source.Node.Destroy();
        Step();
        // Samples from before and after are joined, so a jump at the moment of destruction is
        // measured too. Falling from 0.5 in steps of at most 0.01 takes 50 steps or more.
        float[] heard = [.. before, .. Mix(TenthOfASecond)];

        Assert.Equal(0, heard[^1]);
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0, 0.01f);
    }

    [Fact]
    public void Playing_follows_the_clock_when_there_is_no_sound_device()
    {
        var source = Scene.Add(new AudioSource { Clip = Steady(0.5f) });
        source.Play();
        Assert.True(source.IsPlaying);

        Step(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Every_shipped_tune_lasts_a_minute_and_every_shipped_sound_can_be_heard()
    {
        var bundles = Directory.GetFiles(Path.Combine(Assets.Root, "bundles"), "*.zip");
        // Sounds in bundles are listed only once mounted, and the check for island_2 below proves
        // that they were.
        foreach (var bundle in bundles) Assets.MountBuilt(Path.GetFileNameWithoutExtension(bundle));
        var source = Scene.Add(new AudioSource());

        Assert.Contains("music/island_2", Assets.SoundKeys);
        Assert.All(Assets.SoundKeys, key =>
        {
            source.Clip = Assets.Sound(key)!;
            // These samples are thrown away, so what sounds before Play stays out of the peak.
            Mix(TenthOfASecond);
            source.Play();
            Assert.InRange(Mix(20 * TenthOfASecond).Max(), 0.03f, 0.9f);
            Assert.True(source.Clip.Length >= 60 || !key.StartsWith("music/"));
        });
    }

    private static AudioClip Steady(float level) =>
        AudioClip.FromSamples("steady", [.. Enumerable.Repeat((short)(level * short.MaxValue), TenthOfASecond * Mixer.Channels)]);

    private static float[] Mix(int frames)
    {
        var samples = new float[frames * Mixer.Channels];
        Mixer.Current.Mix(samples);
        return samples;
    }
}
