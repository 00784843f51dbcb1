/*
 * Runs the card for one storage item, whose id, experience value and cell are set by Init and used
 * by the other methods. A press on the exchange button starts a routine: a short press exchanges
 * one unit on release, a long one exchanges a unit per step until the finger lifts or the stock
 * runs out. Chests get a use button instead, which shrinks the storage window while PickBoxOpen is
 * up and restores it through OnClosePickBoxOpen. Close runs the callback given to Init, so the
 * cell can drop its highlight.
 */
namespace Tidewick.Game.Production;

/// <summary>The card beside an item in storage. It exchanges the item for experience, finds its source, or opens a chest.</summary>
public sealed partial class InfoInventory : Singleton<InfoInventory>
{
    /// <summary>
    /// The first eight steps of a hold only count. At 0.1 seconds a step, the ninth comes about 0.8
    /// seconds in and is the first to exchange a unit.
    /// </summary>
    private const int StepsBeforeStream = 8;
    private const string AnyQuest = "q_any";
    private static readonly Wait HoldStep = Wait.RealSeconds(0.1);

    private string id = "";
    private int exp;
    private EleInventoryUI currentElement = null!;
    private Action? onClose;
    private Routine? hold;
    private int heldSteps;

    /// <summary>The storage window, which makes way while a chest is open.</summary>
    internal Node popupInventory { get; set; } = null!;

    private int Owned => DataWrapperItem.GetItem(id);

    private float? scrolledTo;

    private bool IsChest => id.StartsWith("pb_");

    // Nothing yields a locked item yet: the quests are what bring its level nearer.
    private bool IsLocked => DataWrapperInfo.Level < ConfigWrapperItem.GetItemUnlockLevel(id);

    private float? GridOffset => currentElement.Node.GetInParents<ScrollView>()?.Offset;

    /// <summary>Shows the card beside the screen point.</summary>
    public void Init(EleInventoryUI element, float x, float y, Action? onClose)
    {
        (currentElement, id, this.onClose) = (element, element.Id, onClose);
        // Material data is asked first, then tool data; an item found in neither is worth 0.
        exp = ConfigWrapperItem.GetMaterialData(id)?.toExp ?? ConfigWrapperItem.GetToolData(id)?.toExp ?? 0;
        nameText.Say("name_" + id);
        description.Say("des_" + id);
        textExp.Text = $"{exp}";
        ShowActions();
        ShowStock();
        PlaceBeside(new Vector2(x, y));
        // Remembers where the grid stood, for OnUpdate to compare. A cell outside a scroll view
        // gives null both times, which counts as unmoved.
        scrolledTo = GridOffset;
    }

    public void Close()
    {
        onClose?.Invoke();
        // Cleared after running, so closing again before the next Init does not repeat the
        // callback.
        onClose = null;
        this.SetActive(false);
    }

    public void OnTouchExchange()
    {
        heldSteps = 0;
        // The null check keeps a second press from starting another routine beside the running
        // one, which would exchange at double speed.
        if (buttonExchangeExp.IsUsable && hold is null) hold = StartRoutine(OnHoldExchange());
        TintWhileHeld();
    }

    public void OnExitExchange()
    {
        hold?.Stop();
        hold = null;
        TintWhileHeld();
    }

    public void OnReleaseExchange()
    {
        // Must be read before OnExitExchange, which clears hold. Once the count has reached eight,
        // the press is no longer a tap.
        var wasTap = hold is not null && heldSteps < StepsBeforeStream;
        OnExitExchange();
        if (wasTap) Exchange();
    }

    public void Exchange()
    {
        // Stock is checked here as well as on the button, since the hold routine and the release
        // both call this directly.
        if (Owned <= 0) return;
        DataWrapperItem.RemoveItem(id, 1);
        DataWrapperInfo.AddExp(exp);
        ItemProp.Spawn(Constants.ID.EXP_ID, 1, buttonExchangeExp);
        currentElement.UpdateQuantity();
        ShowStock();
        AudioManager.Play("sfx/exp");
        MessageManager.Send(VekMessageType.OnExchangeExp, exp);
        MessageManager.Send(VekMessageType.OnDataChange, true);
        DataController.SaveData(true);
    }

    public void Find()
    {
        if (IsChest) Notify.Say("des_pick_box_find");
        else MapManager.Instance.FindSource(IsLocked ? AnyQuest : id);
        this.DelayInvoke(InventoryUI.Instance.Close, 0);
        this.SetActive(false);
    }

    public void OnClickUse()
    {
        // Closing keeps id and currentElement, so the chest popup gets the right id and
        // OnClosePickBoxOpen can still refresh the same cell.
        Close();
        PickBoxOpen.Instance.Show(id, OnClosePickBoxOpen);
        Tween.Kill(popupInventory);
        popupInventory.TweenScale(0, 0.1f);
    }

    public void OnClosePickBoxOpen()
    {
        currentElement.UpdateQuantity();
        Tween.Kill(popupInventory);
        popupInventory.TweenScale(1, 0.25f).SetEase(Ease.OutBack);
    }

    protected override void OnUpdate()
    {
        // Once the grid scrolls, the card would no longer stand beside its cell.
        if (GridOffset != scrolledTo || Input.Pressed && !Pointer.HitsAt(Input.PointerPosition).Exists(IsOwnButton)) Close();
    }

    /// <summary>
    /// Hiding the card by any route ends the hold, so a card out of sight stops spending items.
    /// </summary>
    protected override void OnDisable() => OnExitExchange();

    private bool IsOwnButton(Node hit) => hit == buttonExchangeExp.Node || hit == buttonFind.Node || hit == btnUse.Node;

    private IEnumerator OnHoldExchange()
    {
        while (Input.Held && Owned > 0)
        {
            if (heldSteps < StepsBeforeStream) heldSteps++;
            else Exchange();
            yield return HoldStep;
        }
    }

    private void ShowActions()
    {
        // A chest has no refusal to show, yet it gets no exchange panel either, hence the separate
        // IsChest test below.
        var refusal = IsChest ? null : WhyNotExchangeable();
        textLock.Follow(() => WhyNotExchangeable() ?? "");
        textLock.SetActive(refusal is not null);
        exchangePanel.SetActive(refusal is null && !IsChest);
        buttonExchangeExp.SetActive(exchangePanel.IsActive);
        btnUse.SetActive(IsChest && Owned > 0);
    }

    /// <summary>
    /// The first matching rule wins: ids starting with "s" are refused at any level, then locked
    /// items. After that an item needs a nonzero exp or a tool mapId below 100. A tool with exp 0
    /// on map 3 is accepted; an item with exp 0 and no tool data is refused, because comparing null
    /// with 100 gives false.
    /// </summary>
    private string? WhyNotExchangeable()
    {
        var unlockLevel = ConfigWrapperItem.GetItemUnlockLevel(id);
        if (id is ['s', ..]) return GameUtils.GetTranslateText("Can not exchange");
        if (DataWrapperInfo.Level < unlockLevel) return GameUtils.GetTranslateText("unlock_at_level", unlockLevel);
        var isTaken = exp != 0 || ConfigWrapperItem.GetToolData(id)?.mapId < InventoryUI.FirstEventIsland;
        return isTaken ? null : GameUtils.GetTranslateText("Can not exchange");
    }

    private void ShowStock()
    {
        textQuantity.Show(id, $"1/{Owned}");
        buttonExchangeExp.Interactable = Owned > 0;
    }
}
