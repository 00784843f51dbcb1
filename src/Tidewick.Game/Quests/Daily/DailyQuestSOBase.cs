namespace Tidewick.Game.Quests;

/// <summary>The definition of a daily quest: when it can be drawn, and which messages count for it.</summary>
public abstract class DailyQuestSOBase : IMessageHandle
{
    private const int DoubledGroup = 4;
    private const float ExpGrowth = 0.35f;
    private const int ExpAtFirstLevel = 150;

    public string id = "";

    /// <summary>The day's set takes one quest from each of the groups 1 to 5.</summary>
    public int groupId;

    public VekMessageType messageType;
    public int unlockLevel;
    public string unlockQuest = "";
    public string findSourceId = "";

    /// <summary>The key of the picture on its row.</summary>
    public string picture = "";

    protected bool HasLevel => DataWrapperInfo.Level >= unlockLevel;

    private static bool PaidBeforeToday => DataWrapperIAP.HasBoughtIAP() && !Utils.IsToday(PlayerPrefController.FirstIAPTimestamp);

    public abstract void Handle(Message message);

    public abstract bool IsUnlock();

    /// <summary>Counting goes on past the target, until the quest is claimed.</summary>
    public virtual void Progressing(int amount)
    {
        if (DailyQuestController.GetDailyQuestProgress(id) is not { } entry) return;
        entry.progress += amount;
        MessageManager.Send(VekMessageType.OnProgressDailyQuest, id, amount);
    }

    /// <summary>Today's target.</summary>
    public int GetRequirementCount() => id switch
    {
        "dq_01" => DayStart.Farms,
        "dq_07" => (int)MathF.Ceiling(MathF.Pow(DayStart.Level, ExpGrowth) * ExpAtFirstLevel),
        "dq_15" => 2 * DayStart.MaxEnergy,
        _ => (DailyQuestController.GetDailyQuestData(id)?.requirement ?? 0) * (groupId == DoubledGroup && PaidBeforeToday ? 2 : 1),
    };

    public void Load() => MessageManager.Instance.AddSubscriber(messageType, this);

    public void Unload() => MessageManager.Instance.RemoveSubscriber(messageType, this);

    /// <summary>The number at that place in the message; anything else there, such as a cell, counts as one.</summary>
    protected static int AmountAt(Message message, int index) =>
        int.TryParse($"{message.data.ElementAtOrDefault(index)}", out int amount) ? amount : 1;

    protected void CountIfAbout(Message message, Predicate<string> isTarget)
    {
        if (message.type == messageType && message.data is [{ } subject, ..] && isTarget($"{subject}")) Progressing(AmountAt(message, 1));
    }
}
