namespace Tidewick.Game.Services;

/// <summary>Fetches the bundles of later islands: as the player's level reaches them, on demand, and again after a failure.</summary>
public sealed class AddressableController : Singleton<AddressableController>, IMessageHandle
{
    private const string LogSource = "addressable";
    private const string CleanedVersionKey = "build_version";
    private const double RetrySeconds = 900;

    // The running request of each tag, as a reader of its progress.
    private readonly Dictionary<string, Func<float>> downloadTasks = [];
    private readonly HashSet<string> bundleToDownload = [];
    private LevelBundleData[] levelBundleDatas = [];

    private static IBundleStore Store => Launch.Service<IBundleStore>();

    public bool IsBundleDownloading(string bundleTag) => downloadTasks.ContainsKey(bundleTag);

    public float GetProgress(string bundleTag) => downloadTasks.GetValueOrDefault(bundleTag)?.Invoke() ?? 0;

    /// <summary>Answers 0 only for a bundle that needs no download. A size that cannot be learnt counts as large.</summary>
    public void GetDownloadSize(string bundleTag, Action<long> answer) =>
        Store.GetDownloadSize(bundleTag, size => answer(size ?? long.MaxValue));

    /// <summary>While the tag is being fetched this does nothing, and <paramref name="onComplete"/> is dropped.</summary>
    public void DownloadBundle(string bundleTag, Action? onComplete)
    {
        if (!downloadTasks.TryAdd(bundleTag, static () => 0)) return;

        bundleToDownload.Add(bundleTag);
        Store.GetDownloadSize(bundleTag, size => OnSizeKnown(bundleTag, size, onComplete));
    }

    /// <summary>Fetches every bundle whose level has been reached.</summary>
    public void HeuristicDownloadBundle(int level) => DownloadRows(row => row.level <= level);

    /// <summary>Fetches the bundles, other than islands, that a player on this bundle's island could need.</summary>
    public void DownloadAllBelowLevelBundles(string bundleTag)
    {
        if (!Device.Current.IsOnline || Array.Find(levelBundleDatas, row => row.bundleTag == bundleTag) is not { } gate) return;

        DownloadRows(row => row.level <= gate.level && !row.bundleTag.Contains("map", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>Removes the cached versions that this build does not use. False when the disk refused.</summary>
    public bool DeleteOldBundle()
    {
        var inUse = RecordJson.FromJson<RemoteCatalog>(Assets.Text("bundle_active")!).m_InternalIds;
        var cache = new DirectoryInfo(Store.CacheFolder);
        try
        {
            var versions = cache.Exists ? cache.GetDirectories().SelectMany(bundle => bundle.GetDirectories()) : [];
            foreach (var old in versions.Where(version => !inUse.Contains(version.Name)))
            {
                Log.Info($"Delete Old Bundle {old.FullName}");
                old.Delete(recursive: true);
            }

            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error(failure.Message);
            return false;
        }
    }

    public void Handle(Message message)
    {
        if (message.type is VekMessageType.OnLevelUp or VekMessageType.OnReplaceData) HeuristicDownloadBundle(DataWrapperInfo.Level);
    }

    protected override void OnRegistration()
    {
        Node.KeepAcrossScenes();
        levelBundleDatas = JsonHelper.ArrayFromJson<LevelBundleData>(FirebaseServiceController.GetLevelBundleDatas());
        Store.OpenCached();
    }

    protected override void OnStart() => StartRoutine(KeepUpToDate());

    private static void Report(string state, string bundleTag) =>
        FirebaseServiceController.Instance.LogAssetBundle(LogSource, state, bundleTag);

    private static void Complete(string bundleTag, Action? onComplete)
    {
        onComplete?.Invoke();
        Preferences.SetInt($"Bundle_{bundleTag}", 1);
    }

    private IEnumerator KeepUpToDate()
    {
        yield return Wait.Until(() => ManagerContainer.IsReady);

        HeuristicDownloadBundle(DataWrapperInfo.Level);
        this.SubscribeUntilDestroyed(VekMessageType.OnLevelUp, VekMessageType.OnReplaceData);
        var version = Device.Current.AppVersion;
        if (Preferences.GetString(CleanedVersionKey) != version && DeleteOldBundle()) Preferences.SetString(CleanedVersionKey, version);

        while (true)
        {
            foreach (var bundleTag in bundleToDownload.ToArray()) DownloadBundle(bundleTag, null);
            yield return Wait.RealSeconds(RetrySeconds);
        }
    }

    private void DownloadRows(Func<LevelBundleData, bool> wanted)
    {
        foreach (var row in levelBundleDatas.Where(wanted)) DownloadBundle(row.bundleTag, () => bundleToDownload.Remove(row.bundleTag));
    }

    private void OnSizeKnown(string bundleTag, long? size, Action? onComplete)
    {
        downloadTasks.Remove(bundleTag);
        if (size is null)
        {
            Report("error", bundleTag);
            return;
        }

        Log.Info($"Marn: Download size of {bundleTag} is {size}");
        if (size <= 0)
        {
            Log.Info($"Marn: No bundle found or bundle has been downloaded: {bundleTag}");
            Complete(bundleTag, onComplete);
            return;
        }

        downloadTasks[bundleTag] = Store.Download(bundleTag, succeeded => OnDownloadEnded(bundleTag, succeeded, onComplete));
        Report("start", bundleTag);
    }

    private void OnDownloadEnded(string bundleTag, bool succeeded, Action? onComplete)
    {
        downloadTasks.Remove(bundleTag);
        if (!succeeded)
        {
            Report("error", bundleTag);
            return;
        }

        MessageManager.Send(VekMessageType.OnCompleteDownloadBundle, bundleTag);
        bundleToDownload.Remove(bundleTag);
        Report("complete", bundleTag);
        Complete(bundleTag, onComplete);
    }

    /// <summary>A bundle and the player level from which it is fetched.</summary>
    public sealed class LevelBundleData
    {
        public int level;
        public string bundleTag = "";
    }

    /// <summary>The names of the cached versions that this build uses.</summary>
    public sealed class RemoteCatalog
    {
        public List<string> m_InternalIds = [];
    }
}
