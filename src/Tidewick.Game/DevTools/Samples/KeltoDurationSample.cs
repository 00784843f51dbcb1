/*
 * Each key press sends one status of the same fixed task to the analytics library and logs a line.
 */
namespace Tidewick.Game.DevTools.Samples;

/// <summary>Times a task from the keyboard: S starts it, C says that it can be done, E ends it.</summary>
public sealed class KeltoDurationSample : Component
{
    private const string currentLevel = "1";
    private const string TaskName = "quest_1";

    protected override void OnCreate() => Log.Info(DataFolder.Path);

    protected override void OnPause(bool paused) => Log.Info($"OnApplicationPause: {paused}");

    protected override void OnUpdate()
    {
        if (Input.KeyDown(Key.S)) Report(TaskQuestStatus.start);
        else if (Input.KeyDown(Key.C)) Report(TaskQuestStatus.candone);
        else if (Input.KeyDown(Key.E)) Report(TaskQuestStatus.done);
    }

    private static void Report(TaskQuestStatus status)
    {
        KeltoAnalytics.TaskQuestLog(currentLevel, TaskName, taskPriority: 1, status, group: "", userType: "", subGroup: "");
        // The status is reported before the duration is read. Both C and E take the second text,
        // so C logs the seconds so far and E those at the end.
        Log.Info(status == TaskQuestStatus.start
            ? $"Start Quest: {TaskName}"
            : $"Done Quest: {TaskName} - {KeltoTaskQuestDuration.GetTaskDuration(TaskName)}s");
    }
}
