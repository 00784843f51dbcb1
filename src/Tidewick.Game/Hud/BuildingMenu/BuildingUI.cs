/*
 * Opens and closes the building menu, switches its tabs and blocks map touches while the pointer
 * is over it. Show opens the sheet, slides it in and calls Tab, which updates each group and
 * announces the index with OnShowTab. Close only schedules Hide. Away from the home island, only
 * the energy tab is offered.
 */
namespace Tidewick.Game.Hud;

/// <summary>The sheet from which the player places buildings, animals and decorations, and gets energy.</summary>
public sealed partial class BuildingUI : BasePopup<BuildingUI>, IHoverHandler
{
    private const int EnergyTab = (int)NotiController.TabBuilding.Energy;
    private const float SlideSeconds = 0.1f;
    private const float RestingIconScale = 0.74f;

    private Routine? closing;

    private static bool IsHome => PlayerPrefController.CurrentMap == DataController.HomeIsland;

    public static void TabStatic(int index) => Instance.Tab(index);

    public static void CloseStatic() => Instance.Close();

    public static void EnableEnergyButton()
    {
        Instance.uiGroups[EnergyTab].icon.SetActive(true);
        Instance.uiGroups[EnergyTab].button.SetActive(true);
    }

    public override void Initialize()
    {
        foreach (var (i, group) in uiGroups.Index()) group.button.SetActive(IsHome || i == EnergyTab);
    }

    public void Show(int tab)
    {
        // A Hide still waiting from Close would otherwise shut the menu just opened.
        closing?.Stop();
        Open();
        all.TweenLocalMove(Vector2.Zero, SlideSeconds);
        // Away from home the requested tab is ignored: Show(0) opens the energy tab.
        Tab(IsHome ? tab : EnergyTab);
        MoveObjectUI.Instance.No();
    }

    public void Close()
    {
        closing?.Stop();
        closing = this.DelayInvoke(Hide, 0, selfRoutine: true);
    }

    public void Tab(int index)
    {
        foreach (var (i, group) in uiGroups.Index())
        {
            var isChosen = i == index;
            group.tab.SetActive(isChosen);
            group.header.SetActive(isChosen);
            group.button.IsChosen = isChosen;
            group.icon.Scaled(isChosen ? 1 : RestingIconScale);
            // The cast relies on TabBuilding's values following the order of uiGroups.
            group.noti.SetActive(!isChosen && NotiController.HasDot((NotiController.TabBuilding)i));
            if (isChosen && TutorialController.IsRunning) group.tab.scroll.NormalizedPosition = 0;
        }

        MessageManager.Send(VekMessageType.OnShowTab, index);
    }

    public void OnPointerEnter(PointerEvent pointer) => TouchInputHelper.Instance.SubscribeTouchBlocker(this);

    public void OnPointerExit(PointerEvent pointer) => ReleaseMap();

    protected override void OnOpen()
    {
        // A slide still running would pull against the new starting offset, from which Show then
        // moves the sheet to zero.
        Tween.Kill(all);
        all.At(0, -SheetHeight);
        AudioManager.Play("sfx/whoosh");
    }

    protected override void OnDisable()
    {
        // Hiding the menu under a resting pointer must not leave the map blocked, so this does not
        // wait for OnPointerExit.
        ReleaseMap();

        // Otherwise the page last seen would wake with the menu, before the one that is asked for.
        foreach (var group in uiGroups) group.tab.SetActive(false);
    }

    private void Hide()
    {
        NotiController.InstanceOrNull?.CheckNotiActive();
        this.SetActive(false);
    }

    private void ReleaseMap() => TouchInputHelper.InstanceOrNull?.UnsubscribeTouchBlocker(this);
}
