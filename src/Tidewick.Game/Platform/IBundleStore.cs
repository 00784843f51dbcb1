namespace Tidewick.Game.Platform;

/// <summary>Fetches bundles by tag, keeps them, and makes their assets available. It answers on the main thread on a later frame.</summary>
public interface IBundleStore
{
    /// <summary>Holds a folder for each bundle, and inside that a folder for each kept version.</summary>
    string CacheFolder { get; }

    /// <summary>Makes the bundles that were fetched in earlier runs available.</summary>
    void OpenCached();

    /// <summary>Answers with the bytes still to fetch: 0 for a bundle that is here or does not exist, null when it cannot tell.</summary>
    void GetDownloadSize(string bundleTag, Action<long?> onAnswer);

    /// <summary>Answers true once the whole bundle is here. The result reads the completed fraction.</summary>
    Func<float> Download(string bundleTag, Action<bool> onDone);
}
