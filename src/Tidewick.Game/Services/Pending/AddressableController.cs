/*
 * Answers for asset bundles from what is mounted and on disk: the size is 0 when mounted and 1
 * otherwise, and DownloadBundle mounts a bundle whose zip exists before it calls onComplete.
 * Instance makes a new object at each read, so no state can be kept here.
 */
namespace Tidewick.Game.Services;

// TODO: replace with the real class.
public sealed class AddressableController
{
    public static AddressableController Instance => new();

    public void GetDownloadSize(string bundleTag, Action<long> answer) => Launch.Post(() => answer(Assets.IsMounted(bundleTag) ? 0 : 1));

    public bool IsBundleDownloading(string bundleTag) => false;

    public float GetProgress(string bundleTag) => 0;

    public void DownloadAllBelowLevelBundles(string bundleTag) { }

    public void DownloadBundle(string bundleTag, Action? onComplete)
    {
        if (!File.Exists(Path.Combine(Assets.Root, "bundles", bundleTag + ".zip"))) return;

        Assets.MountBuilt(bundleTag);
        onComplete?.Invoke();
    }
}
