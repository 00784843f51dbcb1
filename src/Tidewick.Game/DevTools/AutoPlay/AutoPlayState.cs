using System.Diagnostics;

namespace Tidewick.Game.DevTools;

/// <summary>A state of the bot. Once activated it takes one step a period, until the bot leaves it.</summary>
public abstract class AutoPlayState : Component
{
    protected static AutoPlayController Bot => AutoPlayController.Instance;

    protected static MapManager Map => MapManager.Instance;

    protected static Character James => CharacterController.James!;

    /// <summary>Every activation adds a loop of steps, with the period of that moment.</summary>
    public virtual void Activate(params object?[] data)
    {
        if (data is [] or [null, ..]) return;
        AutoPlayUtils.CloseAllPopup();
        Node.Parent!.Get<StateMachine>()!.ChangeState(Node);
        StartRoutine(TickLoop(Wait.Seconds(AutoPlayController.DelayPerClick)));
    }

    public abstract void Tick();

    protected static void Finish()
    {
        AutoPlayUtils.CloseAllPopup();
        Bot.ChangeToNone();
    }

    private IEnumerator TickLoop(Wait period)
    {
        while (true)
        {
            yield return period;
            var start = Stopwatch.GetTimestamp();
            if (AutoPlayController.IsOnIsland) Log.Guard(Tick);
            AutoPlayController.timeExecuteTick = (long)Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }
}
