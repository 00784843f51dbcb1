using System.Security.Cryptography;
using Tidewick.Engine;
using Tidewick.Game.Framework;
using Tidewick.Game.Platform;

namespace Tidewick.Local;

/// <summary>
/// Downloads bundles from the backend. Only bytes with the hash that this build's catalogue gives are ever kept or mounted,
/// and a bundle is kept as one file: it is never unpacked.
/// </summary>
public sealed class BundleStore(Task? after = null) : IBundleStore
{
    private const double SizeTimeoutSeconds = 15;
    private const double DownloadTimeoutSeconds = 600;

    // Read on a worker once the given work is over, rather than on the main thread as the launch begins; the first question about a
    // bundle waits for it.
    private readonly Task<Dictionary<string, Entry>> reading = (after ?? Task.CompletedTask).ContinueWith(_ =>
        JsonHelper.ArrayFromJson<Entry>(File.ReadAllText(Path.Combine(Assets.Root, "bundles", "catalogue.json")))
            .ToDictionary(entry => entry.name), TaskScheduler.Default);

    public string CacheFolder { get; } = DataFolder.PathOf("bundles");

    private Dictionary<string, Entry> Catalogue => reading.GetAwaiter().GetResult();

    public void OpenCached()
    {
        foreach (var bundle in Catalogue.Values.Where(bundle => File.Exists(PathOf(bundle)))) MountCached(bundle, _ => { });
    }

    public void GetDownloadSize(string bundleTag, Action<long?> onAnswer)
    {
        if (Assets.IsMounted(bundleTag) || !Catalogue.TryGetValue(bundleTag, out var bundle))
        {
            Launch.Post(() => onAnswer(0));
            return;
        }

        MountCached(bundle, isMounted =>
        {
            if (isMounted) onAnswer(0);
            else Request(bundle, "HEAD", SizeTimeoutSeconds).Send(reply => onAnswer(reply.IsSuccess ? bundle.size : null));
        });
    }

    public Func<float> Download(string bundleTag, Action<bool> onDone)
    {
        var bundle = Catalogue[bundleTag];
        var request = Request(bundle, "GET", DownloadTimeoutSeconds);
        var arrival = request.SendAsync();
        Launch.Await(Task.Run(async () => Keep(bundle, (await arrival).Body)), bytes => onDone(Mount(bundle, bytes)));
        return () => request.Progress;
    }

    // A bundle is only kept if it is the one catalogued, so nothing longer is worth reading.
    private static WebRequest Request(Entry bundle, string method, double timeout) =>
        new($"{GameSettings.Current.BackendUrl.TrimEnd('/')}/bundles/{bundle.file}", method)
        {
            TimeoutSeconds = timeout,
            MaxReplyBytes = (int)Math.Min(bundle.size, int.MaxValue),
        };

    private static byte[]? Verified(Entry bundle, byte[] bytes) =>
        Convert.ToHexStringLower(SHA256.HashData(bytes)) == bundle.hash ? bytes : null;

    private static bool Mount(Entry bundle, byte[]? bytes)
    {
        if (bytes is not null && !Assets.IsMounted(bundle.name)) Assets.Mount(bundle.name, bytes, bundle.hash);
        return bytes is not null;
    }

    private string PathOf(Entry bundle) => Path.Combine(CacheFolder, bundle.name, bundle.hash, bundle.file);

    private void MountCached(Entry bundle, Action<bool> onDone) =>
        Launch.Await(Task.Run(() => ReadCached(bundle)), bytes => onDone(Mount(bundle, bytes)));

    private byte[]? ReadCached(Entry bundle)
    {
        byte[] bytes = [];
        if (File.Exists(PathOf(bundle))) Disk.Try(() => bytes = File.ReadAllBytes(PathOf(bundle)));
        return Verified(bundle, bytes);
    }

    // On a full disk the bundle still serves this run.
    private byte[]? Keep(Entry bundle, byte[] bytes)
    {
        if (Verified(bundle, bytes) is null) return null;

        Disk.Try(() => AtomicFile.WriteAllBytes(PathOf(bundle), bytes));
        return bytes;
    }

    /// <summary>A line of the catalogue.</summary>
    public sealed class Entry
    {
        public string name = "";
        public string file = "";
        public long size;
        public string hash = "";
    }
}
