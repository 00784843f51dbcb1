/*
 * Holds the sale pages and keeps one of them selected; a page and its tab share an index, and
 * currentPanelIndex names the chosen one. OpenOn and the end of a sale switch pages at once
 * through ActivatePopupInstantly, while a tab goes through ActivatePopup, which animates the old
 * page out and the new one in. Handle follows sales as they start and stop, and closes the hub
 * when none is left. AfterClosing then makes the first-purchase offer if it is due and runs the
 * stored close action.
 */
namespace Tidewick.Game.Monetisation;

/// <summary>The sale hub: one page and one tab for each timed sale.</summary>
public sealed partial class SaleCollectionPanel : BasePopup<SaleCollectionPanel>, IMessageHandle
{
    private const string FirstPurchaseShownKey = "ShowFirstIAPPopupFirstTime";
    private const float CloseActionDelay = 0.1f;

    /// <summary>
    /// True while Initialize goes through the pages; CanOpen is false meanwhile, so a sale reported
    /// then does not open the hub.
    /// </summary>
    private bool isRestoring;

    // Kept until the hub next closes, whichever showing that is.
    private Action? onClose;

    /// <summary>In tab order, which the tester panel relies on.</summary>
    public IReadOnlyList<BaseSalePopup> salePanels { get; } =
        [new SaleGemQuest(), new SaleGem(), new SaleEnergy(), new SaleEvent(), new SaleDayEnergy(), new SaleDayGem()];

    /// <summary>
    /// Stays at -1 until a page is first selected, which tells ActivatePopup that there is none to
    /// leave.
    /// </summary>
    public int currentPanelIndex { get; private set; } = -1;

    /// <summary>
    /// The count also protects the callers, which take the first active page without checking that
    /// there is one.
    /// </summary>
    private bool CanOpen => !Node.IsActive && !isRestoring && GetTotalActiveSale() > 0;

    public override void Initialize()
    {
        isRestoring = true;
        foreach (var page in salePanels) Log.Guard(() => page.Initialize(ShowNewSale));
        isRestoring = false;
        // Subscribed after the pages are set up, so messages sent during that do not reach Handle.
        this.SubscribeUntilDestroyed(VekMessageType.OnSaleActivate, VekMessageType.OnSaleDeactivate);
    }

    public T? GetSale<T>() where T : BaseSalePopup => salePanels.OfType<T>().FirstOrDefault();

    public List<BaseSalePopup> GetActivePanels() => [.. salePanels.Where(page => page.IsActive)];

    public int GetTotalActiveSale() => GetActivePanels().Count;

    /// <summary>Only while a sale runs.</summary>
    public int GetNearestTimeOut() => GetActivePanels().Min(page => page.GetTimeLeftInSecond);

    /// <summary>Opens on that sale if it runs, else on the first that does.</summary>
    public void Show(BaseSalePopup? sale)
    {
        if (CanOpen) OpenOn(sale is { IsActive: true } ? sale : GetActivePanels()[0]);
    }

    /// <summary>
    /// If the hub cannot open, the action is neither stored nor run.
    /// </summary>
    public void Show<T>(Action? onClose) where T : BaseSalePopup
    {
        if (!CanOpen) return;

        CustomPack.isAutoOpen = true;
        OpenOn(GetSale<T>() ?? GetActivePanels()[0]);
        AdditionShow(onClose);
    }

    public void AdditionShow(Action? onClose) => this.onClose = onClose;

    public void SpawnByCheat(int index, string packName) => salePanels[index].SpawnByCheat(packName, Show);

    public void HideByCheat(int index) => salePanels[index].Hide();

    public void ActivatePopup(int index)
    {
        if (index == currentPanelIndex) return;

        var former = currentPanelIndex;
        // Selected before the old page leaves, because the delayed steps compare their index with
        // currentPanelIndex. Going from 0 to 2 sets it to 2, fades page 0 and defers Enter(2); a
        // click on 3 before that makes Enter(2) do nothing.
        Select(index);
        if (former >= 0) Leave(former);
        this.DelayWhileAlive(() => Enter(index), 0);
    }

    public void OnClickClose() => RunTweenClosePopup();

    public void Handle(Message message)
    {
        if (GetActivePanels() is [var first, ..])
        {
            RefreshTabs();
            // The sale that ended may be the page in view, so the first running one takes over
            // without animation.
            if (message.type == VekMessageType.OnSaleDeactivate) ActivatePopupInstantly(first);
        }
        else if (Node.IsActive)
        {
            RunTweenClosePopup();
        }
        else
        {
            // What follows a closing is due even when there was nothing to close.
            Invoke(AfterClosing, timeDurFade);
        }
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        AfterClosing();
    }

    /// <summary>
    /// Needs the unlocking quest completed and the first-purchase offer still active. When unasked
    /// offers are not allowed it returns before writing the key, so the chance is kept for a later
    /// closing.
    /// </summary>
    private static void OfferFirstPurchaseOnce()
    {
        if (!DataWrapperQuest.IsQuestCompleted(FirstIAPIcon.UNLOCK_QUEST) || !DataController.Instance.gameData.firstIAPActive) return;
        if (Preferences.HasKey(FirstPurchaseShownKey) || !UnaskedOffers.AreAllowed) return;

        Preferences.SetInt(FirstPurchaseShownKey, 1);
        PopupFirstIAP.Show(null);
    }

    private void AfterClosing()
    {
        OfferFirstPurchaseOnce();

        // Once: a close action that ends a sale brings another closing, which would run it again without end.
        var action = onClose;
        onClose = null;
        if (action is not null) this.DelayWhileAlive(action, CloseActionDelay);
    }

    private void ShowNewSale(BaseSalePopup sale) => UnaskedOffers.Show(() => Show(sale));

    /// <summary>
    /// Page and tabs are set before Open, so the window does not come up with the previous
    /// selection.
    /// </summary>
    private void OpenOn(BaseSalePopup sale)
    {
        ActivatePopupInstantly(sale);
        RefreshTabs();
        Open();
    }

    private void RefreshTabs()
    {
        foreach (var tab in iconGroup) tab.Refresh();
    }

    /// <summary>
    /// Leaves just the given page active, which also clears one that was still fading out, and puts
    /// it straight into its idle clip.
    /// </summary>
    private void ActivatePopupInstantly(BaseSalePopup sale)
    {
        foreach (var (index, page) in salePanels.Index())
        {
            page.SetActive(page == sale);
            if (page == sale) Select(index);
        }

        sale.Animator.Play(BaseSalePopup.IdleClip);
    }

    private void Select(int index)
    {
        currentPanelIndex = index;
        Frame.Title.Follow(() => salePanels[index].Title);
        foreach (var (i, tab) in iconGroup.Index()) tab.ShowSelected(i == index);
    }

    /// <summary>
    /// The page stays active until its clip has played. If the player goes from 0 to 2 and back to
    /// 0 within that time, the check finds 0 selected again and leaves the page on.
    /// </summary>
    private void Leave(int index)
    {
        var page = salePanels[index];
        page.Animator.Play(BaseSalePopup.DisappearClip);
        this.DelayWhileAlive(HideUnlessSelectedAgain, page.Animator.LengthOf(BaseSalePopup.DisappearClip));

        void HideUnlessSelectedAgain()
        {
            if (index != currentPanelIndex) page.SetActive(false);
        }
    }

    private void Enter(int index)
    {
        if (index != currentPanelIndex) return;

        // Changing tabs ends the automatic opening that Show<T> may have flagged.
        CustomPack.isAutoOpen = false;
        salePanels[index].SetActive(true);
        salePanels[index].Animator.Play(BaseSalePopup.AppearClip);
    }
}
