/*
 * Binds a panel row to one quest, draws its progress and pays its reward. InitData comes first,
 * because it sets the data and definition that the other methods read; Init only redraws from the
 * saved entry and can be repeated. Going to the source first calls the callback given by the
 * panel, then searches the map.
 */
namespace Tidewick.Game.Quests;

/// <summary>A row of the daily quest panel.</summary>
public sealed class DailyQuestElement(Action onGo) : TaskRow
{
    public DailyQuestData data { get; private set; } = new();
    public DailyQuestSOBase dataSO { get; private set; } = null!;

    protected override string FindCaption => "quest_go";

    public void InitData(string questId)
    {
        data = DailyQuestController.GetDailyQuestData(questId) ?? new DailyQuestData { id = questId };
        dataSO = DailyQuestController.Instance.GetDailyQuestSO(questId)!;
        icon.Sprite = Assets.Sprite(dataSO.picture);
        iconReward.ShowIcon(data.reward.id);
        textReward.Text = $"{data.reward.countObscured}";
        Init();
    }

    public void Init()
    {
        // No entry means that the set has changed; the row keeps its last content until InitData
        // binds it again.
        if (DailyQuestController.GetDailyQuestProgress(data.id) is not { } entry) return;
        int target = dataSO.GetRequirementCount();
        textDescription.Say($"des_{data.id}");
        // Counting runs past the target, so the shown value is clamped: 7 with a target of 5 shows
        // as 5.
        ShowStatus(Math.Clamp(entry.progress, 0, target), target, entry.hasReceiveReward);
    }

    public void OnClickGo()
    {
        onGo();
        MapManager.Instance.FindSource(dataSO.findSourceId);
    }

    public void OnClickClaim()
    {
        // Midnight may have replaced the set since the row was drawn.
        if (DailyQuestController.GetDailyQuestProgress(data.id) is not { hasReceiveReward: false } entry) return;
        if (entry.progress < dataSO.GetRequirementCount()) return;

        var (id, amount) = data.reward;
        DataWrapperItem.AddItem(id, amount);
        GameUtils.LogCurrencyEarn(id, data.id, amount, Constants.GroupKelto.INGAME);
        ItemProp.Spawn(id, amount, iconReward.Node.Position);
        AudioManager.Play("sfx/claim");
        // Goes before the message, because the panel answers that by counting the claimed entries
        // again.
        DataWrapperQuest.CompleteDailyQuest(data.id);
        dataSO.Unload();
        MessageManager.Send(VekMessageType.OnCompleteDailyQuest);
        FirebaseServiceController.Instance.LogDailyQuest(data.id);
        DataController.SaveData();
    }

    protected override void Find() => OnClickGo();

    protected override void Claim() => OnClickClaim();
}
