/*
 * Plans one job for each score file. When a job runs, the text is read, rendered to stereo frames
 * and packed as 16-bit PCM; the index entry and the WAV data then go to the job's output under the
 * same file name.
 */
using System.Runtime.InteropServices;

namespace Tidewick.Content;

/// <summary>Each score becomes a WAV file.</summary>
internal static class SoundJobs
{
    private const short Pcm = 1;
    private const short Channels = 2;
    private const short BitsPerSample = 16;
    private const short BytesPerFrame = Channels * sizeof(short);
    private const int FormatBytes = 16;
    private const int ChunkHeaderBytes = 8;

    public static IEnumerable<Job> Plan(List<SourceFile> files) =>
        from file in files
        where file.Is("sound", ".score")
        select new Job(file.Name, file.Pack, [file], output => Build(file, output));

    private static void Build(SourceFile file, JobOutput output)
    {
        var wav = file.Parse(text => ToWav(Synthesiser.Render(ScoreReader.Read(text))));
        var entry = new SoundEntry($"sound/{file.Key}.wav", (wav.Length - SoundEntry.HeaderBytes) / BytesPerFrame);
        output.Index.Sounds[file.Key] = entry;
        output.AddFile(entry.File, wav);
    }

    private static byte[] ToWav(Span<Vector2> frames)
    {
        var wav = new byte[SoundEntry.HeaderBytes + frames.Length * BytesPerFrame];
        WriteHeader(wav);
        var samples = MemoryMarshal.Cast<Vector2, float>(frames);
        var pcm = MemoryMarshal.Cast<byte, short>(wav.AsSpan(SoundEntry.HeaderBytes));
        // The cast lays each frame out as left then right, the order WAV expects. Synthesiser
        // limits peaks to 0.8, so values stay near 26213 and fit a short.
        for (var i = 0; i < samples.Length; i++) pcm[i] = (short)float.ConvertToIntegerNative<int>(samples[i] * short.MaxValue);
        return wav;
    }

    /// <summary>
    /// Writes in place into the start of the array. The fields add up to 44 bytes, which
    /// SoundEntry.HeaderBytes has to match because the samples begin there. The RIFF size leaves
    /// out its own eight-byte chunk header.
    /// </summary>
    private static void WriteHeader(byte[] wav)
    {
        using var writer = new BinaryWriter(new MemoryStream(wav));
        writer.Write("RIFF"u8);
        writer.Write(wav.Length - ChunkHeaderBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(SoundEntry.SampleRate);
        writer.Write(SoundEntry.SampleRate * BytesPerFrame);
        writer.Write(BytesPerFrame);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(wav.Length - SoundEntry.HeaderBytes);
    }
}
