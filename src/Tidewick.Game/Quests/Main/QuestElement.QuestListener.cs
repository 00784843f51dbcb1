namespace Tidewick.Game.Quests;

public sealed partial class QuestElement
{
    /// <summary>Counts messages straight into one main quest's saved state, whether or not a row shows the quest.</summary>
    public sealed class QuestListener : IslandListener
    {
        private static readonly PerLaunch<Dictionary<string, QuestListener>> Registry = new(() => []);

        public QuestListener(QuestState progress, QuestData data) : base(QuestGoal.MessageOf(data.type))
        {
            (Progress, Data) = (progress, data);
            SeedFromAchievement();
            if (Data.type == (int)AchievementType.CompleteQuest && DataWrapperQuest.IsQuestCompleted(Data.requirement.id))
                Progress.progress = 1;
        }

        /// <summary>The listeners of the current island, by quest id.</summary>
        public static Dictionary<string, QuestListener> questListeners => Registry.Value;

        public string ID => Data.id;
        public QuestState Progress { get; }
        public QuestData Data { get; }
        public Action? onCheckComplete { get; set; }
        public Action? onCheckUpdateProgress { get; set; }

        /// <summary>Whether an open quest of the island still counts harvests of this kind, or still needs what they give.</summary>
        public static bool IsCounting(ResourceData mineral) =>
            questListeners.Values.Any(listener => listener.Progress.progress < listener.Data.requirement.countObscured
                && (AchievementType)listener.Data.type switch
                {
                    AchievementType.MiningResource => listener.Data.requirement.id == mineral.id,
                    AchievementType.ReceiveItem => mineral.MayGive(listener.Data.requirement.id),
                    _ => false,
                });

        public override void Handle(Message message)
        {
            if (message.IsAbout(Data.requirement.id)) Progress.progress = QuestGoal.Advance(Progress.progress, message);
            onCheckUpdateProgress?.Invoke();
            onCheckComplete?.Invoke();
        }

        public override void Unsubscribe()
        {
            base.Unsubscribe();
            (onCheckComplete, onCheckUpdateProgress) = (null, null);
            if (questListeners.GetValueOrDefault(ID) == this) questListeners.Remove(ID);
        }

        /// <summary>Takes over the island's counter, for a quest in which earlier deeds count.</summary>
        public void SeedFromAchievement()
        {
            if (Data.useAchievement || Data.type == (int)AchievementType.BuildHouse)
                Progress.progress = DataWrapperQuest.GetAchievement(Data.type, Data.requirement.id).count;
        }
    }
}
