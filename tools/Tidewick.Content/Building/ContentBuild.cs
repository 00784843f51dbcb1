/*
 * Runs a whole content build: it plans jobs from the source files, updates them in parallel, then
 * assembles their results into the base library and the zipped bundles. Each job leaves a receipt
 * with its stamp, files and index entries, and Assemble works from receipts alone, whether fresh
 * or carried over from the ledger. Jobs share the concurrent collections below, and Attempt
 * gathers content errors there so that one bad file does not stop the other jobs.
 */
using System.Collections.Concurrent;
using System.Text.Json;

namespace Tidewick.Content;

/// <summary>The names of the jobs that ran, how many did not need to, and what was wrong.</summary>
public sealed record BuildResult(IReadOnlyCollection<string> Built, int Unchanged, IReadOnlyCollection<ContentException> Errors);

/// <summary>Turns the content folder into the base library and the bundles, doing only the work that is out of date.</summary>
public sealed class ContentBuild
{
    private readonly string output;
    /// <summary>
    /// Lies beside the output folder, out of reach of the clearing at the end of Assemble.
    /// </summary>
    private readonly string workshop;
    private readonly ConcurrentDictionary<string, Receipt> receipts = [];
    private readonly ConcurrentBag<string> built = [];
    private readonly ConcurrentBag<ContentException> errors = [];

    private ContentBuild(string output) => (this.output, workshop) = (output, output + "-work");

    private string LedgerPath => Path.Combine(workshop, "ledger.json");

    /// <summary>
    /// The trailing separator must go before "-work" is appended, or "out/" would put the workshop
    /// inside the output.
    /// </summary>
    public static BuildResult Run(string source, string output) =>
        new ContentBuild(Path.TrimEndingDirectorySeparator(Path.GetFullPath(output))).Run(SourceFile.ReadAll(source));

    private static IEnumerable<Job> Plan(List<SourceFile> files) =>
    [
        .. IslandJobs.Plan(files),
        .. AtlasJobs.Plan(files),
        .. SoundJobs.Plan(files),
        .. TextJobs.Plan(files),
        .. CreativeJobs.Plan(files),
    ];

    private BuildResult Run(List<SourceFile> files)
    {
        // Held until the method returns, so a second build waits before it reads the ledger.
        using var turn = Disk.Lock(Path.Combine(workshop, "lock"));
        var previous = Ledger.Read(LedgerPath);

        // A build that is cut short must not leave receipts for files it has since overwritten.
        File.Delete(LedgerPath);
        // NoBuffering hands out jobs one at a time, so short jobs do not queue in a chunk behind a
        // long one.
        var jobs = Partitioner.Create(Plan(files), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(jobs, job => Attempt(() => Update(job, previous.GetValueOrDefault(job.Name))));
        // After an error the old indexes and bundles stay as they were. The ledger is still
        // written, so finished jobs are not repeated, while a failed one has no receipt and runs
        // again.
        if (errors.IsEmpty) Attempt(Assemble);
        Ledger.Write(LedgerPath, receipts);

        return new BuildResult(built, receipts.Count - built.Count, [.. errors.DistinctBy(error => (error.File, error.Message))]);
    }

    private void Update(Job job, Receipt? last)
    {
        var (stamp, folder) = (job.Stamp(), FolderOf(job.Pack));
        // Only the presence of the files is checked, not their contents.
        if (last?.Stamp == stamp && last.Files.All(file => File.Exists(Path.Combine(folder, file))))
        {
            receipts[job.Name] = last;
            return;
        }

        var made = new JobOutput(folder);
        job.Run(made);
        receipts[job.Name] = new Receipt(stamp, job.Pack, made.Files, made.Index);
        built.Add(job.Name);
    }

    /// <summary>Writes each pack's index, packs the bundles and clears away what no source accounts for any more.</summary>
    private void Assemble()
    {
        // The dictionary has no fixed order. Sorting by job name keeps the index and the list of
        // stamps the same between builds; BundleShelf compares stamps in sequence and would
        // otherwise zip again.
        var packs = receipts.OrderBy(pair => pair.Key, StringComparer.Ordinal).ToLookup(pair => pair.Value.Pack);
        var bundles = new BundleShelf(Path.Combine(output, "bundles"), Path.Combine(workshop, "bundles"));
        foreach (var pack in packs.Where(pack => pack.Key != Packs.Base))
            bundles.Add(pack.Key, FolderOf(pack.Key), WriteIndex(pack.Key, pack), [.. pack.Select(job => job.Value.Stamp)]);

        // Must follow the loop, as it lists the hashes of the bundles added so far. Its receipt
        // joins only this index, not the ledger.
        var versions = KeyValuePair.Create("bundles", bundles.ListVersions(output));
        var library = WriteIndex(Packs.Base, packs[Packs.Base].Append(versions)).Select(file => Path.Combine(output, file));
        Disk.DeleteAllBut(output, library.Concat(bundles.WriteCatalogue()));
    }

    /// <summary>Returns the names of all the pack's files.</summary>
    private List<string> WriteIndex(string pack, IEnumerable<KeyValuePair<string, Receipt>> jobs)
    {
        var index = PackIndex.Empty();
        // The index counts as one of the pack's files, so it is zipped with a bundle and kept in
        // the base library.
        List<string> files = [PackIndex.FileName];
        foreach (var (name, receipt) in jobs)
        {
            Merge(name, receipt.Index.Texts, index.Texts);
            Merge(name, receipt.Index.Sprites, index.Sprites);
            Merge(name, receipt.Index.Sounds, index.Sounds);
            files.AddRange(receipt.Files);
        }

        var json = JsonSerializer.SerializeToUtf8Bytes(index, PackJson.Default.PackIndex);
        Disk.Write(Path.Combine(FolderOf(pack), PackIndex.FileName), json);
        return files;
    }

    private static void Merge<T>(string job, Dictionary<string, T> from, Dictionary<string, T> into)
    {
        foreach (var (key, entry) in from)
        {
            if (!into.TryAdd(key, entry)) throw new ContentException(job, $"Another file already makes \"{key}\".");
        }
    }

    /// <summary>
    /// A bundle's loose files stay in the workshop; only its zip reaches the output.
    /// </summary>
    private string FolderOf(string pack) => pack == Packs.Base ? output : Path.Combine(workshop, pack);

    /// <summary>
    /// Parallel work inside a job wraps its errors in an AggregateException, which is unpacked here
    /// if it holds nothing but content errors. Anything else escapes and ends the build without a
    /// ledger, so the next one redoes every job.
    /// </summary>
    private void Attempt(Action step)
    {
        try
        {
            step();
        }
        catch (ContentException error)
        {
            errors.Add(error);
        }
        catch (AggregateException many) when (many.InnerExceptions.All(error => error is ContentException))
        {
            foreach (var error in many.InnerExceptions) errors.Add((ContentException)error);
        }
    }
}
