/*
 * Tracks one active quest and compares quests by id alone, so two states with different progress
 * still count as equal.
 */
namespace Tidewick.Game.Data;

/// <summary>An active main quest.</summary>
public sealed class QuestState() : IEquatable<QuestState>
{
    public int mapId;
    public string id = "";
    public int progress;
    public bool hasPlayDialog;
    public bool isCompleted;
    public bool hasLog;
    public int spawnTimestamp;

    public QuestState(QuestData quest) : this()
    {
        id = quest.id;
        mapId = quest.mapId;
        // A quest without a dialog starts as if its dialog had played, leaving nothing to wait
        // for.
        hasPlayDialog = string.IsNullOrEmpty(quest.dialogId);
        spawnTimestamp = TimeManager.UnixTimeNow;
    }

    public bool Equals(QuestState? other) => id == other?.id;

    public override bool Equals(object? obj) => Equals(obj as QuestState);

    public override int GetHashCode() => id.GetHashCode();
}
