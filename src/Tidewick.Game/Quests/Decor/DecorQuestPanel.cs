/*
 * Lists the started decoration quests as rows and queues the experience of claimed steps.
 * SpawnNewQuestElement fills the shared rows dictionary, and an OnCompleteDecorQuest message adds
 * to expQueue and has the rows redrawn shortly after. SettleExperience is called when an open
 * panel closes, when it is disabled and before leaving.
 */
namespace Tidewick.Game.Quests;

/// <summary>The decoration quests of the island, and the building that their experience restores.</summary>
public sealed partial class DecorQuestPanel : BasePopup<DecorQuestPanel>, IMessageHandle
{
    private const string BuildingId = Constants.ID.TIME_BOOSTER_BUILDING_ID;
    private const string AllDoneDialog = "ds_hoanthanhhangdong";

    private readonly Dictionary<string, DecorQuestElement> rows = [];

    public IReadOnlyDictionary<string, DecorQuestElement> elements => rows;
    public ClaimHint claimHint { get; } = new("decor_quest_passive_tut_claim", scale: 0.7f);

    public override void Initialize()
    {
        SpawnNewQuestElement();
        this.BeforeLeaving(SettleExperience);
    }

    public void Show()
    {
        Open();
        SpawnNewQuestElement();
        foreach (var row in rows.Values) row.UpdateProgress();
        ShowLevel();
        popupGiftInfo.SetActive(false);
        listQuest.NormalizedPosition = 1;
        // Has to follow the row updates: the hint looks at the first child of elementHolder and
        // appears only if that row's claim button is active.
        CheckShowPassiveTut();
    }

    /// <summary>A claim is announced while its step is still the current one.</summary>
    public void Handle(Message message)
    {
        // Data without a leading string id, or an id without a quest state, adds nothing, yet the
        // rows are still redrawn.
        if (message.data is [string id, ..] && DataWrapperQuest.GetDecorQuestState(id) is { } quest) expQueue += quest.CurrentStepData.exp;
        StartRoutine(SortQuestElement());
    }

    public void SpawnNewQuestElement()
    {
        // Started builds a new list, so rows may grow inside the loop; the filter runs lazily, so
        // an id listed twice still gets one row.
        foreach (var quest in DecorQuests.Started.Where(quest => !rows.ContainsKey(quest.id)))
        {
            var row = rows[quest.id] = elementHolder.AddChild(new DecorQuestElement());
            row.InitData(quest.id, OnClickClose, OnCompleteQuest);
            row.UpdateProgress();
        }
        textEmpty.SetActive(rows.Count == 0);
    }

    public void OnClickActive()
    {
        OnClickClose();
        CraftingUI.Instance.Init(BuildingId);
    }

    public void OnClickClose() => RunTweenClosePopup();

    /// <summary>
    /// Level is a zero-based index here: with three entries, Level 2 shows the last one's rewards
    /// and Level 3 an empty list.
    /// </summary>
    public void OnClickReward() => popupGiftInfo.Init(decorQuestLevelDatas.ElementAtOrDefault(Level)?.rewards ?? [], btnReward);

    public override void RunTweenClosePopup()
    {
        if (!IsOpen) return;
        SettleExperience();
        base.RunTweenClosePopup();
        CheckCompleteCaveZone();
    }

    public void SwitchBtnActive(bool isActive) => btnActivate.Interactable = isActive;

    protected override void OnEnable()
    {
        base.OnEnable();
        this.SubscribeWhileShown(VekMessageType.OnCompleteDecorQuest);
        StartRoutine(UpdateProgressSlider());
    }

    protected override void OnDisable() => SettleExperience();

    protected override void OnOpen()
    {
        (startScaleRat, midScaleRat, targetScaleRat) = (0.8f * RestingScale, 1.05f * RestingScale, RestingScale);
        base.OnOpen();
    }

    private static void CheckCompleteCaveZone()
    {
        // Without a next level, each close of an open panel asks for this dialog; DialogController
        // does not show it again once it is recorded as played.
        if (NextLevel is null) DecorQuests.ShowDialogSoon(AllDoneDialog);
    }

    private void CheckShowPassiveTut() => claimHint.PointAtTopOf(elementHolder);

    private void OnCompleteQuest(DecorQuestElement row)
    {
        claimHint.Retire();
        AudioManager.Play("sfx/claim");
        if (panelProgress.IsActive)
            ItemProp.Spawn(DecorQuestElement.ExpIcon, row.State.CurrentStepData.exp, row.iconReward.Node.Position, iconExp);
    }

    /// <summary>A claim may open the next step of other rows too; drawing a row again also puts it in its place.</summary>
    private IEnumerator SortQuestElement()
    {
        yield return Wait.RealSeconds(0.2);
        // Init must not add to rows, since a dictionary that grows during its enumeration throws.
        foreach (var row in rows.Values) row.Init();
    }
}
