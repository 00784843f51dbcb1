/*
 * Runs the sea chart: its fades, its two tabs, the arrows that point at islands and the start of a
 * voyage. Show and ShowStatic both go through Unroll, which resets the fade, opens the popup and
 * picks the tab of the current island. SelectTab then keeps the tabs, their entries and the here
 * marks in step, and SailTo locks the buttons before it hands over to Voyage.
 */
namespace Tidewick.Game.Hud;

/// <summary>The sea chart from which the player sails home, to the other islands and to those of events.</summary>
public sealed partial class MapUIPopup : BasePopup<MapUIPopup>
{
    private const int FirstRegularIsland = 2;
    /// <summary>
    /// The boundary between the tabs: ids 2 to 99 belong to the regular one, 100 and above to the
    /// event one.
    /// </summary>
    private const int FirstEventIsland = 100;
    private const int EventTabIsland = 101;
    private const int HighestGreyLevel = 8;
    private const float FadeSeconds = 0.5f;
    private const float SlowFadeSeconds = 0.8f;
    private const float ChosenTabScale = 1.1f;
    private const float TabSeconds = 0.2f;
    private const float EventArrowDelay = 0.1f;
    private const float ScrollDelay = 0.5f;

    private static int Here => DataWrapperInfo.CurrentMap.id;

    public static void OpenEventMapTab()
    {
        Instance.ShowStatic();
        // Must follow ShowStatic, whose Unroll picks the tab of the current island; this overrides
        // that choice.
        Instance.SelectTab(isSubMap: false);
    }

    /// <summary>Puts what the chart opens with on the graphics card while the island loads, so that it is there from the first frame.</summary>
    public static void PrepareArt()
    {
        foreach (var key in OpeningArt) Assets.Sprite(key)?.Prepare();
    }

    public void Show() => Unroll().TweenAlpha(1, FadeSeconds);

    /// <summary>Opens more slowly, with the event tab usable.</summary>
    public void ShowStatic()
    {
        Unroll().TweenAlpha(1, SlowFadeSeconds).SetDelay(FadeSeconds);
        // Comes after Unroll, because SelectTab greys the event tab by level and this call takes
        // the grey off again.
        ButtonEventMapController(true);
    }

    public void ButtonEventMapController(bool hasEventActive) =>
        (eventMapButton.Interactable, eventMapLook.IsGrey) = (hasEventActive, !hasEventActive);

    /// <summary>Null for an island that is not on the chart.</summary>
    public SubMapElement? EntryOf(int mapId) => subMapElement.Concat(eventMapElement).FirstOrDefault(entry => entry.MapId == mapId);

    public void PointToIsland(int index)
    {
        // A chart that is fading out is still active but no longer interactable, so it too is
        // opened afresh.
        if (!Node.IsActive || !pCanvasGroup.Interactable) Show();

        if (index == DataController.HomeIsland) homeArrow.Show();
        else if (EntryOf(index) is { } entry) PointTo(entry);
    }

    public void OnClickClose()
    {
        AudioManager.Play("sfx/popup_close");
        Tween.Kill(pCanvasGroup);
        // Marks the chart as closing while its node is still active, which is what PointToIsland
        // checks.
        pCanvasGroup.Interactable = false;
        pCanvasGroup.TweenAlpha(0, FadeSeconds).OnComplete(OnCloseComplete);
    }

    public void OnClickSubMap() => SelectTab(isSubMap: true);

    public void OnClickEventMap()
    {
        // The level of this one island opens the whole event tab; without its config the click
        // does nothing.
        if (ConfigWrapperMap.GetMapDataById(EventTabIsland) is not { unlockLevel: var level }) return;

        if (DataWrapperInfo.Level >= level) SelectTab(isSubMap: false);
        else Notify.SayAbout("map_events", "unlock_at_level", level);
    }

    public void OnClickHomeButton()
    {
        if (PlayerPrefController.CurrentMap == DataController.HomeIsland) OnClickClose();
        else if (SceneController.Instance.CanLoadScene) SailTo(DataController.HomeIsland);
    }

    internal void SailTo(int mapId)
    {
        homeButton.Interactable = false;
        // SubMapElement reads this state as well: a size check that ends after this point finds
        // its button off and does not start a second voyage.
        foreach (var entry in subMapElement.Concat(eventMapElement)) entry.buttonGo.Interactable = false;
        Voyage.Begin(mapId);
    }

    protected override void OnOpen() { }

    private OpacityGroup Unroll()
    {
        Tween.Kill(pCanvasGroup);
        (pCanvasGroup.Alpha, pCanvasGroup.Interactable) = (0, true);
        Open();
        AudioManager.Play("sfx/page");
        SelectTab(isSubMap: Here < FirstEventIsland);
        homeHereIcon.SetActive(Here == DataController.HomeIsland);
        homePicture.Sprite = Assets.Sprite(HomeArtAsItStands);
        return pCanvasGroup;
    }

    private void SelectTab(bool isSubMap)
    {
        ShowTab(subMapButton, subMapIconHolder, isChosen: isSubMap);
        ShowTab(eventMapButton, eventMapIconHolder, isChosen: !isSubMap);
        // A mark appears on a tab only while the other one is chosen: a player on island 5 who
        // looks at the events sees it on the islands tab.
        subMapHereIcon.SetActive(!isSubMap && Here is < FirstEventIsland and not DataController.HomeIsland);
        eventMapHereIcon.SetActive(isSubMap && Here >= FirstEventIsland);
        // Grey up to and including level 8. This changes the look alone, not whether the tab takes
        // clicks.
        eventMapLook.IsGrey = DataWrapperInfo.Level <= HighestGreyLevel;
        if (isSubMap) this.DelayInvoke(ScrollToCurrentIsland, 0, selfRoutine: true);

        static void ShowTab(Tab button, Node entries, bool isChosen)
        {
            button.IsChosen = isChosen;
            button.Node.TweenScale(isChosen ? ChosenTabScale : 1, TabSeconds);
            entries.SetActive(isChosen);
        }
    }

    private void ScrollToCurrentIsland()
    {
        var island = PlayerPrefController.CurrentMap;
        // The cast keeps the fraction: with five regular islands, island 4 gives (4 - 2) / 5 =
        // 0.4. Home and event islands give 0.
        scrollView.scroll.NormalizedPosition =
            island is >= FirstRegularIsland and < FirstEventIsland ? (float)(island - FirstRegularIsland) / subMapElement.Length : 0;
    }

    private void PointTo(SubMapElement entry)
    {
        if (entry.MapId >= FirstEventIsland)
        {
            // Takes the path of a click so that the level gate holds here too: below the level,
            // the player gets the notice and the tab stays.
            OnClickEventMap();
            Invoke(entry.ShowArrow, EventArrowDelay);
        }
        else
        {
            SelectTab(isSubMap: true);
            entry.ShowArrow();
        }

        if (entry.IsLive) this.DelayInvoke(() => StartRoutine(scrollView.MakeElementVisible(entry)), ScrollDelay, selfRoutine: true);
    }
}
