/*
 * Runs the phases of a frame in a fixed order: input, fixed steps, input listeners, updates,
 * routines, tweens, late updates. The queue filled by QueueStart is emptied before the fixed
 * steps, the updates and the late updates, so a component queued in an earlier phase gets its
 * start call ahead of them. Enrol decides which rosters a component is on, and Hear reaches the
 * pause and quit listeners separately from Run.
 */
namespace Tidewick.Engine;

/// <summary>The order of one frame, and the components that take part in each phase.</summary>
internal sealed class FrameLoop
{
    private readonly Queue<Component> starting = new();
    private readonly Roster<Component> fixedUpdates = new();
    private readonly Roster<Component> updates = new();
    private readonly Roster<Component> lateUpdates = new();
    private readonly Roster<Component> lifeListeners = new();

    public Scheduler Routines { get; } = new();
    public Scheduler Tweens { get; } = new();

    public void Run(FrameClock clock)
    {
        Input.BeginFrame();
        StartNewComponents();
        while (clock.BeginFixedStep()) fixedUpdates.ForEach(static component => component.Call(Hook.FixedUpdate));
        Input.Dispatch();
        StartNewComponents();
        updates.ForEach(static component => component.Call(Hook.Update));
        Routines.Run(clock);
        Tweens.Run(clock);
        StartNewComponents();
        lateUpdates.ForEach(static component => component.Call(Hook.LateUpdate));
    }

    public void Hear(Hook hook, bool paused) => lifeListeners.ForEach(component => component.Call(hook, paused));

    public void QueueStart(Component component) => starting.Enqueue(component);

    /// <summary>Puts the component on the rosters of exactly the wanted hooks.</summary>
    public void Enrol(Component component, Hook had, Hook wanted)
    {
        Enrol(fixedUpdates, Hook.FixedUpdate);
        Enrol(updates, Hook.Update);
        Enrol(lateUpdates, Hook.LateUpdate);
        Enrol(lifeListeners, Hook.Pause | Hook.Quit);

        void Enrol(Roster<Component> roster, Hook hook)
        {
            // An unchanged hook keeps its place in the roster. Pause and Quit share one roster:
            // going from Pause alone to both passes this check and adds again, which Roster
            // ignores.
            if ((had & hook) == (wanted & hook)) return;
            if ((wanted & hook) != 0) roster.Add(component);
            else roster.Remove(component);
        }
    }

    private void StartNewComponents()
    {
        while (starting.TryDequeue(out var component)) component.StartIfDue();
    }
}
