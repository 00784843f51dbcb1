/*
 * Checks the services that other code builds on: manager start-up, delayed calls, message delivery
 * and the object pool. Each test places the parts it needs in the bench's scene, lets frames or
 * seconds pass, and in most cases compares the list "heard", to which callbacks add a line as they
 * run. That list shows both which callbacks ran and in what order.
 */
namespace Tidewick.Game.Tests.Framework;

public sealed class ManagerTests : IDisposable
{
    private readonly Workbench bench = new();
    private readonly List<string> heard = [];

    public void Dispose() => bench.Dispose();

    [Fact]
    public void All_managers_are_registered_first_and_then_initialised_one_group_a_frame()
    {
        // The first manager already finds the last one although that is initialised only a frame
        // later: registration is complete before any Initialize runs.
        var container = bench.Scene.Add(new ManagerContainer(
            new ManagerGroup(new Probe<int>(() =>
                heard.Add($"first at {Time.Frame}, sees last: {this.GetManager<Probe<bool>>() is not null}"))),
            new ManagerGroup(new Probe<bool>(() => heard.Add($"last at {Time.Frame}")))));

        bench.Frames(3);
        Assert.Equal(["first at 1, sees last: True", "last at 2"], heard);
        // After three frames both groups have been initialised but HasInit is still false; it
        // turns true on the fourth.
        Assert.False(container.HasInit);
        bench.Frames(1);
        Assert.True(container.HasInit);
        // Lookup goes by the exact type: asking for the base class finds neither probe.
        Assert.Null(this.GetManager<GameManager>());
    }

    [Fact]
    public void A_delayed_call_outlives_its_caller_and_the_scene_unless_asked_not_to()
    {
        bench.WithManagers();
        var caller = bench.Scene.Add(new RoutineHolder());
        // At half speed a second of game time takes two bench seconds, which separates the calls
        // that count real time from those that count game time.
        Time.Scale = 0.5f;
        caller.DelayInvoke(() => heard.Add("real time"), 1);
        caller.DelayInvoke(() => heard.Add("tied to the caller"), 1, selfRoutine: true);
        caller.DelayInvoke(() => heard.Add("next frame"), 0);
        ManagerContainer.Instance.DelayInvoke(() => heard.Add("game time"), 1);
        ManagerContainer.Instance.DelayInvoke(() => heard.Add("tied to the scene"), 1, isCrossScene: true);
        // Even a delay of 0 waits for the next frame rather than running inside the call.
        Assert.Empty(heard);

        // Unloading takes the caller with it, so the two calls tied to the caller or the scene are
        // never heard.
        Stage.Unload(bench.Scene);
        bench.Seconds(1);
        Assert.Equal(["next frame", "real time"], heard);
        bench.Seconds(1);
        Assert.Equal(["next frame", "real time", "game time"], heard);
    }

    [Fact]
    public void A_delivery_reaches_exactly_those_subscribed_when_it_began_even_if_one_fails()
    {
        const VekMessageType type = VekMessageType.OnLevelUp;
        Handler leaver = new(() => heard.Add("leaver")), joiner = new(() => heard.Add("joiner"));
        // Registered before a MessageManager exists, and taken over when one is created. On each
        // delivery it changes the subscriber list and then throws.
        MessageManager.AddPreloadSubscriber(type, new Handler(() =>
        {
            MessageManager.Instance.RemoveSubscriber(type, leaver);
            MessageManager.Instance.AddSubscriber(type, joiner);
            throw new InvalidOperationException();
        }));
        bench.WithManagers(new MessageManager());
        MessageManager.Instance.AddSubscriber(type, leaver);

        MessageManager.Send(type);
        MessageManager.Send(type);
        MessageManager.Send(type);

        // The first delivery still reaches the leaver, though it was just removed, and not yet the
        // joiner. By the third the joiner has been added twice but is heard once.
        Assert.Equal(["leaver", "joiner", "joiner"], heard);
        Assert.Equal(3, bench.TakeExceptions());
    }

    [Fact]
    public void A_listener_hears_its_own_event_late_or_at_once_until_it_is_destroyed()
    {
        bench.WithManagers(new MessageManager());
        // Sent before the listener exists: receivers are looked up when the delay ends, not when
        // the message is sent.
        MessageManager.Instance.SendMessage(new Message(VekMessageType.OnBuildHouse, "b_02", 2), delay: 1);
        var listener = bench.Scene.Add(new MessageListener
        {
            messageType = VekMessageType.OnBuildHouse,
            id = "b_02",
            value = 2,
            onMessageReceived = () => heard.Add("built"),
        });

        // Id and value must both match, so neither of these two messages counts. The one call
        // heard is the delayed message; the last is sent after the listener is destroyed.
        MessageManager.Send(VekMessageType.OnBuildHouse, "b_02", 3);
        MessageManager.Send(VekMessageType.OnBuildHouse, "b_03", 2);
        Assert.Empty(heard);
        bench.Seconds(1);
        listener.Node.Destroy();
        MessageManager.Send(VekMessageType.OnBuildHouse, "b_02", 2);
        Assert.Single(heard);
    }

    [Fact]
    public void The_pool_reuses_its_copies_skips_destroyed_ones_and_destroys_strangers()
    {
        var template = new PoolTemplate("Spark", () => new Node());
        var pool = bench.Scene.Add(new ObjectPool(new ObjectPool.StartupPool(template, 1)));
        // The changed scale shows that spawning resets a reused copy to its normal size.
        var first = pool.Spawn(template).Scaled(3);
        pool.Recycle(first);
        Assert.Same(first, pool.Spawn(template));
        Assert.Equal((true, Vector2.One), (first.IsShown, first.Scale));

        pool.Recycle(first);
        // Destroyed while lying in the pool: the next spawn has to pass over it and return a
        // usable node.
        first.Destroy();
        Assert.True(pool.Spawn(template).IsShown);

        // This template was not set up with the pool, so its copy is destroyed on return instead
        // of being kept.
        var stranger = pool.Spawn(new PoolTemplate("Other", () => new Node()));
        pool.Recycle(stranger);
        Assert.True(stranger.IsDestroyed);
    }

    /// <summary>
    /// The type argument only makes each probe a distinct type, so that lookups can tell them
    /// apart.
    /// </summary>
    private sealed class Probe<TKey>(Action initialize) : GameManager
    {
        public override void Initialize() => initialize();
    }

    private sealed class Handler(Action handle) : IMessageHandle
    {
        public void Handle(Message message) => handle();
    }
}
