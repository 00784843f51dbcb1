namespace Tidewick.Game.Quests;

/// <summary>Counts messages about one id.</summary>
public sealed class DailyQuestSOClassic : DailyQuestSOBase
{
    public string requirementId = "";

    public override void Handle(Message message) => CountIfAbout(message, subject => subject == requirementId);

    public override bool IsUnlock() =>
        HasLevel && DataWrapperInfo.Level >= ConfigWrapperItem.GetItemUnlockLevel(requirementId)
        && DataWrapperQuest.IsQuestCompleted(unlockQuest);
}

/// <summary>Counts messages about any id of one family, such as all crops.</summary>
public sealed class DailyQuestSOPrefix : DailyQuestSOBase
{
    public string requirementPrefixId = "";

    public override void Handle(Message message) =>
        CountIfAbout(message, subject => subject.StartsWith(requirementPrefixId, StringComparison.Ordinal));

    public override bool IsUnlock() => HasLevel;
}

/// <summary>Counts messages about any id of a list.</summary>
public sealed class DailyQuestSOArrayID : DailyQuestSOBase
{
    public List<string> requirementIds = [];

    public override void Handle(Message message) => CountIfAbout(message, requirementIds.Contains);

    public override bool IsUnlock() => HasLevel;
}

/// <summary>Counts every message of its type.</summary>
public sealed class DailyQuestSONoID : DailyQuestSOBase
{
    private const string OnceEverId = "dq_33";

    public override void Handle(Message message)
    {
        if (message.type == messageType) Progressing(AmountAt(message, 0));
    }

    public override bool IsUnlock() => id == OnceEverId ? DataWrapperQuest.GetDailyQuestCompleteCount(id) == 0 : HasLevel;
}

/// <summary>Counts adverts, for players who buy nothing and watched about so many yesterday.</summary>
public sealed class DailyQuestSOAds : DailyQuestSOBase
{
    public int minAdsYesterday;
    public int maxAdsYesterday;

    public override void Handle(Message message) => Progressing(1);

    public override bool IsUnlock() =>
        !DataWrapperIAP.HasBoughtIAP() && DayStart.AdsYesterday >= minAdsYesterday && DayStart.AdsYesterday <= maxAdsYesterday;
}
