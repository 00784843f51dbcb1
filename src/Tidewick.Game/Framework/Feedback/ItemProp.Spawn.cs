/*
 * Turns gained items into flying icons. Each Spawn overload has From wrap the starting place in a
 * TakeOff; those given a target go straight to Send, the others through SendHome, which finds a
 * target for each item. Send then takes icons from the pool, dresses them and launches them one
 * after another. When the HUD is hidden, the target is gone or the pool lacks the template,
 * nothing flies and no error is raised.
 */
namespace Tidewick.Game.Framework;

// How many icons fly, when, and where to. Positions are screen pixels; an element may be a widget or stand on the map.
public sealed partial class ItemProp
{
    /// <summary>
    /// Caps the icons of a single Send and is also the count given to the startup pool.
    /// </summary>
    private const int MAX_PROP_COUNT = 20;
    private const float Stagger = 0.1f;

    private static readonly PerLaunch<(Dictionary<string, Node>? Targets, bool Flag)> Overridden = new();

    /// <summary>
    /// Holds the starting place, a point or an element, so that Send need not know which. A null
    /// one means that nothing may fly.
    /// </summary>
    private delegate void TakeOff(ItemProp prop, Node target, float delay);

    /// <summary>The entry for the <see cref="ObjectPool"/> of a scene in which icons fly.</summary>
    public static ObjectPool.StartupPool Pool =>
        new(new PoolTemplate(Constants.ObjectName.ITEM_PROP, () => new ItemProp()), MAX_PROP_COUNT);

    /// <summary>While it holds targets they replace the usual ones; an id without an entry flies to the first.</summary>
    public static (Dictionary<string, Node>? Targets, bool Flag) TargetTransformOverriden
    {
        get => Overridden.Value;
        set => Overridden.Value = value;
    }

    private static bool IsHudShown => UIHolder.InstanceOrNull is { IsUIActive: true } && CheatButton.isShowMainUI;

    public static void Spawn(IEnumerable<CountObject> items, Vector2 spawnPos, bool isOverlay = true) =>
        SendHome(items.Select(item => (item.id, item.countObscured)), From(spawnPos), isOverlay);

    public static void Spawn(IEnumerable<CountObject> items, IElement? spawnTransform, bool isOverlay = true) =>
        SendHome(items.Select(item => (item.id, item.countObscured)), From(spawnTransform), isOverlay);

    public static void Spawn(string itemId, int amount, Vector2 spawnPos, bool isOverlay = true) =>
        SendHome([(itemId, amount)], From(spawnPos), isOverlay);

    public static void Spawn(string itemId, int amount, IElement? spawn, bool isOverlay = true) =>
        SendHome([(itemId, amount)], From(spawn), isOverlay);

    public static void Spawn(string itemId, int amount, IElement? spawn, IElement? targetPos, bool isOverlay = true) =>
        Send(itemId, amount, From(spawn), targetPos?.Node, isOverlay);

    public static void Spawn(string itemId, int amount, Vector2 spawnPos, IElement? target, bool isOverlay = true) =>
        Send(itemId, amount, From(spawnPos), target?.Node, isOverlay);

    /// <summary>
    /// The check is made once, at the call; Send reads the null as nothing to launch.
    /// </summary>
    private static TakeOff? From(Vector2 start) => IsHudShown ? (prop, target, delay) => prop.FlyFrom(start, target, delay) : null;

    // The dice board hides the HUD, but has targets of its own.
    private static TakeOff? From(IElement? start) =>
        start.IsAlive() && (IsHudShown || LiveopsDiceMainUI.IsShowing)
            ? (prop, target, delay) => prop.FlyFrom(start.Node, target, delay)
            : null;

    /// <summary>Items that share a target queue up behind each other.</summary>
    private static void SendHome(IEnumerable<(string Id, int Amount)> items, TakeOff? takeOff, bool isOverlay)
    {
        // Counts the icons already launched towards each target in this call.
        var sent = new Dictionary<Node, int>();
        foreach (var (id, amount) in items)
        {
            // An item with nowhere to go is skipped, and the rest still fly.
            if (TargetOf(id) is not { } target) continue;
            int ahead = sent.GetValueOrDefault(target);
            // With 3 of one item and 2 of another bound for the same target, the first leave after
            // 0, 0.1 and 0.2 seconds; ahead is then 3, so the others leave after 0.3 and 0.4. Food
            // for the table uses the main canvas even when the overlay was asked for.
            sent[target] = ahead + Send(id, amount, takeOff, target, isOverlay && !IsServedAtTable(id), ahead);
        }
    }

    private static int Send(string id, int amount, TakeOff? takeOff, Node? target, bool isOverlay, int ahead = 0)
    {
        if (takeOff is null || !target.IsAlive()) return 0;
        // A scene without a pool, or whose pool has no such template, simply shows no icons.
        if (ObjectPool.InstanceOrNull?.GetTemplateByName(Constants.ObjectName.ITEM_PROP) is not { } template) return 0;
        var canvas = isOverlay ? UIHolder.Instance.itemPropCanvasOverlay : UIHolder.Instance.itemPropCanvasMain;
        // An amount of 35 sends 20 icons, and a negative one sends none. The capped count is what
        // is returned, so the queue in SendHome grows by icons and not by items.
        int count = Math.Clamp(amount, 0, MAX_PROP_COUNT);
        for (int i = 0; i < count; i++)
        {
            var prop = ObjectPool.Instance.Spawn(template, canvas).Get<ItemProp>()!;
            // Has to come before the launch: it hides the icon and sets its scale, and the start
            // of the flight shows it again.
            prop.Dress(id);
            takeOff(prop, target, (ahead + i) * Stagger);
        }

        return count;
    }

    private static Node? TargetOf(string id)
    {
        // An empty dictionary still counts as an override and yields null, so nothing flies.
        if (TargetTransformOverriden.Targets is { } targets) return targets.GetValueOrDefault(id) ?? targets.Values.FirstOrDefault();
        var table = IsServedAtTable(id) ? MapManager.InstanceOrNull?.GetBuildingById(Constants.ID.TABLE_ID) : null;
        // Without a table, because the item is not served there or the building is not found, the
        // icon goes to the HUD; without a HUD there is no target.
        return table?.Figure.Picture.Node ?? (UIPlay.InstanceOrNull is { } hud ? AnchorOf(id, hud).Node : null);
    }

    /// <summary>
    /// Coins and ids starting with "d_" or "bomb_" share one icon, and so one queue in SendHome.
    /// Ids that match no other arm go to the bag.
    /// </summary>
    private static IElement AnchorOf(string id, UIPlay hud) => id switch
    {
        Constants.ID.GEM_ID => hud.gemIcon,
        Constants.ID.ENERGY_ID => hud.energyIcon,
        Constants.ID.EXP_ID => hud.expIcon,
        Constants.ID.COIN_ID => hud.buildIcon,
        _ when id.StartsWith("d_") || id.StartsWith("bomb_") => hud.buildIcon,
        _ => hud.bag,
    };

    /// <summary>
    /// Decides both the target in TargetOf and the canvas in SendHome, so a change here moves the
    /// two together.
    /// </summary>
    private static bool IsServedAtTable(string id) =>
        PlayerPrefController.CurrentMap == 1 && id.StartsWith("t_") && ConfigWrapperItem.IsFood(id);
}
