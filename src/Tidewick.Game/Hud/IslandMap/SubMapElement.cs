/*
 * Keeps one chart entry in step with its island's bundle and unlock rules. Each time it is enabled
 * it asks how much is left to download, and SetUp turns the answer into a locked, unlocked or
 * downloading look. A download ends in OnDownloaded, reached through the entry's own callback or
 * through Handle. OnClickGo has the size checked once more before MapUIPopup sails, and
 * IsAssetDownloaded both admits that click and ends the progress routine.
 */
namespace Tidewick.Game.Hud;

/// <summary>One island on the chart: whether it can be reached, its download, and the button that sails there.</summary>
public sealed partial class SubMapElement(int mapId) : Component, IMessageHandle
{
    private const int MathewsIsland = 5;

    /// <summary>
    /// True while a size check is pending, and still true once a voyage has begun, so that further
    /// clicks are dropped.
    /// </summary>
    private bool isCheckingSwitchMap;

    public int MapId => mapId;

    public bool IsAssetDownloaded { get; private set; }

    private static AddressableController Bundles => AddressableController.Instance;

    private string Bundle => $"Map_{mapId}";

    private MapData? Config => ConfigWrapperMap.GetMapDataById(mapId);

    private bool IsHere => PlayerPrefController.CurrentMap == mapId;

    /// <summary>
    /// Beginning a voyage to the island switches this off for the rest of the day, since Voyage
    /// stores the time under the island's key.
    /// </summary>
    private bool HasHiddenQuestOpen =>
        Config is { lastHiddenQuest.Length: > 0 } island && !Voyage.WasMadeToday(mapId)
        && DataWrapperQuest.IsQuestCompleted(island.finalQuest) && !DataWrapperQuest.IsQuestCompleted(island.lastHiddenQuest);

    /// <summary>
    /// An island without config counts as locked. The check on the previous map goes by number:
    /// island 4 waits for island 3.
    /// </summary>
    public bool IsMapUnlocked() =>
        Config is { } island
        && (!island.lockByPreviousMap || MapManager.HasMapCompleted(mapId - 1))
        && (mapId != MathewsIsland || DataWrapperCharacter.IsCharacterUnlocked(CharacterName.Mathew))
        && (island.unlockQuest == "" || DataWrapperQuest.IsQuestCompleted(island.unlockQuest))
        && DataWrapperInfo.Level >= island.unlockLevel;

    public void ShowArrow() => arrow.Show();

    public void HideArrow() => arrow.Hide();

    public void OnClickGo()
    {
        if (!IsAssetDownloaded || !SceneController.Instance.CanLoadScene || isCheckingSwitchMap) return;

        if (IsHere) MapUIPopup.Instance.OnClickClose();
        else SailIfStillDownloaded();
    }

    public void OnClickDownload()
    {
        if (!Device.Current.IsOnline)
        {
            InternetWarningPopup.Instance.Show(InternetWarningPopup.WarningType.DownloadResource);
            return;
        }

        btnDownloadBundle.SetActive(false);
        // With the bundle present or on its way, no second download is requested.
        if (IsAssetDownloaded || Bundles.IsBundleDownloading(Bundle)) sliderProgressDownload.SetActive(false);
        else Download();
    }

    // A download that someone else began does not call this entry back.
    public void Handle(Message message)
    {
        // Data of another shape, or with another bundle's tag in first place, is ignored.
        if (message.data is [string tag, ..] && tag == Bundle) OnDownloaded();
    }

    protected override void OnEnable()
    {
        this.SubscribeWhileShown(VekMessageType.OnCompleteDownloadBundle);
        hiddenQuest.SetActive(false);
        Bundles.GetDownloadSize(Bundle, size =>
        {
            // The answer can come after the entry has gone, hence the check. A size of 0 means
            // that nothing is left to fetch.
            if (IsLive) SetUp(isDownloaded: size == 0);
        });
    }

    private void SetUp(bool isDownloaded)
    {
        IsAssetDownloaded = isDownloaded;
        var isDownloading = Bundles.IsBundleDownloading(Bundle);
        btnDownloadBundle.SetActive(FirebaseServiceController.isTester && !isDownloaded && !isDownloading);
        sliderProgressDownload.SetActive(false);
        // This also serves a locked island, whose bundle may be loading although ShowLocked starts
        // no download.
        if (!isDownloaded && isDownloading) StartRoutine(ShowProgress());

        // The lock comes first: a locked island looks locked even when its bundle is already here.
        if (!IsMapUnlocked()) ShowLocked();
        else if (isDownloaded) ShowUnlocked();
        else ShowDownloading();
    }

    private void ShowUnlocked()
    {
        ShowLook(isOpen: true, IsHere, description: () => "");
        hiddenQuest.SetActive(HasHiddenQuestOpen);

        // Not before now: the icon may come with the island's bundle.
        if (ConfigWrapperQuest.GetQuestData(Config?.lastHiddenQuest ?? "") is { } quest) iconHiddenQuest.LoadIcon(quest.requirement.id);
    }

    /// <summary>
    /// Too low a level names the level needed; any other reason falls to the island's own text.
    /// Without config the comparison with null is false, which also leads there.
    /// </summary>
    private void ShowLocked() =>
        ShowLook(isOpen: false, isHere: false, () => DataWrapperInfo.Level < Config?.unlockLevel
            ? GameUtils.GetTranslateText("unlock_at_level", Config.unlockLevel)
            : GameUtils.GetTranslateText($"des_lock_map_{mapId}"));

    private void ShowDownloading()
    {
        ShowLook(isOpen: false, IsHere, () => GameUtils.GetTranslateText("Downloading Resources"));
        Download();
    }

    private void ShowLook(bool isOpen, bool isHere, Func<string> description)
    {
        (buttonGo.Interactable, bgMap.IsGrey) = (isOpen, !isOpen);
        desText.Follow(description);
        buttonGo.SetActive(isOpen);
        hereIcon.SetActive(isHere);
        lockIcon.SetActive(!isOpen);
        desPanel.SetActive(!isOpen);
    }

    private void Download()
    {
        Bundles.DownloadBundle(Bundle, OnDownloaded);
        Bundles.DownloadAllBelowLevelBundles(Bundle);
        StartRoutine(ShowProgress());
    }

    private void OnDownloaded()
    {
        IsAssetDownloaded = true;
        // The flag is set even for an entry that is not live; its look is left to SetUp, which
        // runs after the next OnEnable.
        if (!IsLive) return;

        btnDownloadBundle.SetActive(false);
        if (IsMapUnlocked()) ShowUnlocked();
    }

    private IEnumerator ShowProgress()
    {
        sliderProgressDownload.SetActive(true);
        // There is no step in the loop: it polls once a frame until OnDownloaded or SetUp sets the
        // flag.
        for (var tag = Bundle; !IsAssetDownloaded;)
        {
            sliderProgressDownload.Value = Bundles.GetProgress(tag);
            yield return null;
        }

        sliderProgressDownload.SetActive(false);
    }

    private void SailIfStillDownloaded()
    {
        // Set before the request, so that a callback that runs at once has the last word.
        isCheckingSwitchMap = true;
        Bundles.GetDownloadSize(Bundle, size =>
        {
            // The flag now holds the verdict: true sails and goes on blocking clicks, false lets
            // the player try again.
            isCheckingSwitchMap = size <= 0 && IsLive && buttonGo.Interactable && SceneController.Instance.CanLoadScene;
            if (isCheckingSwitchMap) MapUIPopup.Instance.SailTo(mapId);
        });
    }
}
