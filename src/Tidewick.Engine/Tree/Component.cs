using System.Collections;

namespace Tidewick.Engine;

/// <summary>A piece of behaviour on a node. One that is never added to a node gets a node of its own on first use.</summary>
public abstract class Component : IElement
{
    private Node? node;
    private bool created;
    private bool started;
    private Hook enrolled;
    private Action? onDisabled;
    private Action? onDestroyed;

    public Node Node => node ?? new Node(GetType().Name).Add(this).node!;

    public bool IsDestroyed { get; private set; }

    /// <summary>Enabled, on a node that is shown.</summary>
    public bool IsLive { get; private set; }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (node is not null) Reconcile();
        }
    } = true;

    /// <summary>Switches the per-frame hooks off while there is nothing to do.</summary>
    protected bool IsIdle
    {
        get;
        set
        {
            field = value;
            Enrol();
        }
    }

    private protected bool HasNode => node is not null;

    private static List<Job> Jobs => Launch.Current.Loop.Routines.Jobs;

    /// <summary>Runs the first step at once. On a hidden node nothing runs.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        if (!routine.IsRunning) routine.Stop();
        Jobs.Add(routine);
        routine.Run(Launch.Current.Clock);
        return routine;
    }

    public void StopAllRoutines()
    {
        foreach (var job in Jobs)
            if (job is Routine routine && routine.Owner == this) routine.Stop();
    }

    /// <summary>Calls the method after a stretch of game time, even if the node is hidden by then.</summary>
    public void Invoke(Action method, float delay) => Jobs.Add(new DelayedCall(this, method, delay));

    /// <summary>The same in real time. The call can be stopped, and ends with this component.</summary>
    public Job InvokeAfterRealTime(Action method, float delay)
    {
        var call = new DelayedCall(this, method, delay, isReal: true);
        Jobs.Add(call);
        return call;
    }

    /// <summary>Cancels the pending calls of a method, or all of this component's.</summary>
    public void CancelInvoke(Action? method = null)
    {
        foreach (var job in Jobs)
            if (job is DelayedCall call && call.Matches(this, method)) call.Stop();
    }

    public bool IsInvoking(Action method) => Jobs.Exists(job => job is DelayedCall call && call.Matches(this, method));

    /// <summary>Ties a subscription or a blocker to this showing: it is undone once, when the component stops being live.</summary>
    public void WhenDisabled(Action undo) => onDisabled += undo;

    /// <summary>Ties a subscription to this component's life.</summary>
    public void WhenDestroyed(Action undo) => onDestroyed += undo;

    /// <summary>Builds what the component is made of, once, as it is put on its node. The result becomes a child.</summary>
    protected virtual IElement? Build() => null;

    /// <summary>The first time the node is shown.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update, after everything shown with it has been created and enabled.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The window was minimised or is closing (true), or was restored (false). Hidden components hear it too.</summary>
    protected virtual void OnPause(bool paused) { }

    /// <summary>Follows the last pause.</summary>
    protected virtual void OnQuit() { }

    /// <summary>Short on purpose: a failed assertion prints a list of these, and must not walk the whole tree.</summary>
    public override string ToString() => node is null ? GetType().Name : $"{GetType().Name} on {node}";

    internal void Attach(Node owner)
    {
        if (node is not null) throw new InvalidOperationException($"This {GetType().Name} is already on the node {node.Name}.");
        node = owner;
        if (Build()?.Node is { } content && content != owner) content.SetParent(owner);
        Reconcile();
    }

    /// <summary>Runs whichever hooks bring the component in line with its node. A hook may change either.</summary>
    internal void Reconcile()
    {
        if (!created && !IsDestroyed && Node.IsShown) Create();
        var live = Enabled && !IsDestroyed && Node.IsShown;
        if (live == IsLive) return;
        IsLive = live;
        Enrol();
        if (live) Enable();
        else Disable();
    }

    internal void StartIfDue()
    {
        if (started || !IsLive) return;
        started = true;
        Enrol();
        Call(Hook.Start);
    }

    internal void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        Reconcile();
        Enrol();
        if (created) Call(Hook.Destroy);
        Undo(ref onDisabled);
        Undo(ref onDestroyed);
    }

    internal void Call(Hook hook, bool paused = false)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: OnStart(); break;
                case Hook.FixedUpdate: OnFixedUpdate(); break;
                case Hook.Update: OnUpdate(); break;
                case Hook.LateUpdate: OnLateUpdate(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
                case Hook.Pause: OnPause(paused); break;
                case Hook.Quit: OnQuit(); break;
            }
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    private static void Undo(ref Action? actions) => Log.Guard(Interlocked.Exchange(ref actions, null));

    private void Create()
    {
        created = true;
        Enrol();
        Call(Hook.Create);
    }

    private void Enable()
    {
        if (!started) Launch.Current.Loop.QueueStart(this);
        Call(Hook.Enable);
    }

    private void Disable()
    {
        Undo(ref onDisabled);
        Call(Hook.Disable);
    }

    private void Enrol()
    {
        var wanted = created && !IsDestroyed ? Hooks.Of(GetType()) : Hook.None;
        if (!IsLive || !started || IsIdle) wanted &= ~Hooks.EveryFrame;
        if (wanted != enrolled) Launch.Current.Loop.Enrol(this, enrolled, wanted);
        enrolled = wanted;
    }
}
