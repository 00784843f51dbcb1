namespace Tidewick.Game.MapObjects;

/// <summary>Keeps what was paid for from being lost when the player quits or sails away in the middle of its show.</summary>
public static class Leaving
{
    /// <summary>For as long as the owner lives, runs the action just before the save of a pause or a journey.</summary>
    public static void BeforeLeaving(this Component owner, Action settle)
    {
        var data = DataController.Instance;
        data.BeforeLeaving += settle;
        owner.WhenDestroyed(() => data.BeforeLeaving -= settle);
    }

    /// <summary>Runs the step once: after so many real seconds, or sooner if the player leaves.</summary>
    public static void FinishWithin(this Component owner, float seconds, Action step)
    {
        var isDone = false;
        owner.BeforeLeaving(RunOnce);
        MapManager.Instance.DelayInvoke(RunOnce, seconds, selfRoutine: true);

        void RunOnce()
        {
            if (isDone) return;
            isDone = true;
            step();
        }
    }
}
