/*
 * Checks that long tracks are streamed from their files a little at a time, looped without a gap
 * and closed when done. Track makes a clip whose every opening adds a WatchedFile to the opened
 * queue, so a test can add up the bytes read and see whether files were closed. Mix pulls the
 * sound through in pieces, as a device would, and AssertHeard compares it with the level due at
 * each frame.
 */
using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Tidewick.Engine.Tests;

public sealed class StreamedMusicTests : EngineTest
{
    private const int HeaderBytes = 44;
    private const int BytesPerFrame = Mixer.Channels * sizeof(short);
    private const int DevicePiece = 512;
    private const int QuarterOfASecond = Mixer.SampleRate / 4;

    // Files are opened on the thread that reads ahead.
    private readonly ConcurrentQueue<WatchedFile> opened = [];

    [Fact]
    public void A_long_track_is_read_only_a_little_ahead_of_where_it_plays()
    {
        const int frames = 4 * Mixer.SampleRate;
        var source = Scene.Add(new AudioSource { Clip = Track(frames, Wav(frames)) });
        source.Play();

        List<float> heard = [];
        // Goes half a second past the end, so the silence and the closing of the file are seen as
        // well.
        for (var played = 0; played < frames + Mixer.SampleRate / 2; played += DevicePiece)
        {
            heard.AddRange(Mix(DevicePiece));
            // Bytes read less bytes played; the played part stops growing at the track's end.
            // Below zero would mean sound heard before it was read, and above half a second too
            // much held in memory.
            var readAhead = opened.Sum(file => file.SampleBytesRead) - Math.Min(played + DevicePiece, frames) * BytesPerFrame;
            Assert.InRange(readAhead, 0, 2 * QuarterOfASecond * BytesPerFrame);
        }

        AssertHeard(frames, heard[..(frames * Mixer.Channels)]);
        Assert.All(heard[(frames * Mixer.Channels)..], sample => Assert.Equal(0, sample));
        Assert.All(opened, file => Assert.True(file.IsClosed));
    }

    /// <summary>
    /// The lengths are two quarters of a second exactly, a little more, and one shorter than a
    /// device piece. At 200 frames, a single piece of 512 passes the end twice.
    /// </summary>
    [Theory]
    [InlineData(2 * QuarterOfASecond)]
    [InlineData(2 * QuarterOfASecond + 300)]
    [InlineData(200)]
    public void A_streamed_loop_starts_again_from_its_top_however_long_it_is(int frames)
    {
        var source = Scene.Add(new AudioSource { Clip = Track(frames, Wav(frames)), Loop = true });
        source.Play();

        // Five quarters of a second take even the longest of these tracks past its end twice.
        List<float> heard = [];
        while (heard.Count < 5 * QuarterOfASecond * Mixer.Channels) heard.AddRange(Mix(DevicePiece));
        AssertHeard(frames, heard);

        source.Stop();
        // Two pieces give the stopped sound time to fade; only the piece after them must be
        // silent.
        Mix(DevicePiece * 2);
        Assert.All(Mix(DevicePiece), sample => Assert.Equal(0, sample));
        Assert.All(opened, file => Assert.True(file.IsClosed));
    }

    [Fact]
    public void Stopping_a_long_track_midway_closes_its_file()
    {
        const int frames = 4 * Mixer.SampleRate;
        var source = Scene.Add(new AudioSource { Clip = Track(frames, Wav(frames)), Loop = true });
        source.Play();
        Mix(Mixer.SampleRate);
        // Shows that the file was still open midway, without which the check after Stop would
        // prove nothing.
        Assert.Contains(opened, file => !file.IsClosed);

        source.Stop();
        Mix(DevicePiece * 2);
        Mix(DevicePiece);
        Assert.All(opened, file => Assert.True(file.IsClosed));
    }

    [Fact]
    public void A_track_whose_file_is_missing_or_cut_short_plays_what_there_is_and_then_falls_silent()
    {
        const int frames = Mixer.SampleRate;
        // The failure to open must not come out of Mix, which should return silence.
        var missing = Scene.Add(new AudioSource { Clip = AudioClip.FromWavStream("missing", frames, () => throw new FileNotFoundException()) });
        missing.Play();
        Assert.All(Mix(frames), sample => Assert.Equal(0, sample));

        // The extra byte is half a sample, so the file ends in the middle of one.
        var cut = Wav(frames)[..(HeaderBytes + frames / 2 * BytesPerFrame + 1)];
        Scene.Add(new AudioSource { Clip = Track(frames, cut) }).Play();
        var heard = Mix(frames);
        // The list counts samples, two to a frame, so its first half, as many entries as the track
        // has frames, is the part the file still holds.
        AssertHeard(frames, heard[..frames]);
        Assert.All(heard[frames..], sample => Assert.Equal(0, sample));
    }

    // Each frame has its own level, so a sample heard out of place shows.
    private static short Level(int frame, int channel) => (short)((frame % 15000 + 1) * (channel == 0 ? 1 : -1));

    private static byte[] Wav(int frames)
    {
        var wav = new byte[HeaderBytes + frames * BytesPerFrame];
        // The header bytes stay zero, as only their length matters here.
        var samples = MemoryMarshal.Cast<byte, short>(wav.AsSpan(HeaderBytes));
        for (var i = 0; i < samples.Length; i++) samples[i] = Level(i / Mixer.Channels, i % Mixer.Channels);
        return wav;
    }

    private static void AssertHeard(int frames, IReadOnlyList<float> heard)
    {
        for (var i = 0; i < heard.Count; i++)
        {
            // The remainder by the track's length starts the expected levels again at each pass of
            // a loop.
            var expected = Level(i / Mixer.Channels % frames, i % Mixer.Channels) / 32768f;
            if (Math.Abs(heard[i] - expected) > 1e-6f) Assert.Fail($"Sample {i} was {heard[i]}, not {expected}.");
        }
    }

    private AudioClip Track(int frames, byte[] wav) => AudioClip.FromWavStream("track", frames, () =>
    {
        var file = new WatchedFile(wav);
        opened.Enqueue(file);
        return file;
    });

    private static float[] Mix(int frames)
    {
        var samples = new float[frames * Mixer.Channels];
        Mixer.Current.Mix(samples);
        return samples;
    }

    /// <summary>A file in memory that counts the bytes of samples read from it and knows whether it was closed.</summary>
    private sealed class WatchedFile(byte[] bytes) : MemoryStream(bytes, writable: false)
    {
        /// <summary>
        /// Added to on the thread that reads ahead while the test reads it, hence Interlocked.
        /// </summary>
        private long read;

        /// <summary>
        /// The header is not counted, and the floor of zero covers a file of which less than the
        /// header has been read.
        /// </summary>
        public long SampleBytesRead => Math.Max(0, Interlocked.Read(ref read) - HeaderBytes);

        public bool IsClosed { get; private set; }

        // A memory stream's other reads come here when it is subclassed.
        public override int Read(byte[] buffer, int offset, int count) => Counted(base.Read(buffer, offset, count));

        protected override void Dispose(bool disposing)
        {
            IsClosed = true;
            base.Dispose(disposing);
        }

        private int Counted(int bytes)
        {
            Interlocked.Add(ref read, bytes);
            return bytes;
        }
    }
}
