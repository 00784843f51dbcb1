namespace Tidewick.Game.Framework;

/// <summary>Keeps hidden copies of things that come and go often, such as flying icons and tap effects.</summary>
public sealed class ObjectPool(params ObjectPool.StartupPool[] startupPools) : Singleton<ObjectPool>
{
    private readonly Dictionary<PoolTemplate, Queue<Node>> pooledObjects = [];
    private readonly Dictionary<Node, PoolTemplate> spawnedObjects = [];
    private bool startupPoolsCreated;

    /// <summary>When the startup pools are filled.</summary>
    public enum StartupPoolMode { OnCreate, OnStart, CallManually }

    public StartupPoolMode startupPoolMode { get; init; }

    public PoolTemplate? GetTemplateByName(string name) => startupPools.LastOrDefault(pool => pool.Template.Name == name)?.Template;

    public void CreateStartupPools()
    {
        if (startupPoolsCreated) return;
        startupPoolsCreated = true;
        foreach (var (template, size) in startupPools)
        {
            pooledObjects[template] = new(Enumerable.Range(0, size).Select(_ => Node.AddChild(template.Copy().Hidden())));
        }
    }

    /// <summary>Shows a copy at scale 1. Without a parent it goes to the top of the pool's scene.</summary>
    public Node Spawn(PoolTemplate template, Node? parent = null, Vector2 position = default, float rotation = 0)
    {
        var copy = TakeWaiting(template) ?? template.Copy();
        if (pooledObjects.ContainsKey(template)) spawnedObjects[copy] = template;
        copy.At(position).Rotated(rotation).Scaled(1).SetParent(parent ?? Node.Scene?.Root);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Hides a copy for later use. Anything that did not come from a pool is destroyed.</summary>
    public void Recycle(IElement element)
    {
        var copy = element.Node;
        if (!spawnedObjects.Remove(copy, out var template))
        {
            copy.Destroy();
            return;
        }
        copy.Hidden().SetParent(Node);
        pooledObjects[template].Enqueue(copy);
    }

    protected override void OnRegistration()
    {
        if (startupPoolMode == StartupPoolMode.OnCreate) CreateStartupPools();
    }

    protected override void OnStart()
    {
        if (startupPoolMode == StartupPoolMode.OnStart) CreateStartupPools();
    }

    private Node? TakeWaiting(PoolTemplate template)
    {
        if (!pooledObjects.TryGetValue(template, out var waiting)) return null;
        while (waiting.TryDequeue(out var copy))
        {
            if (copy.IsAlive()) return copy;
        }
        return null;
    }

    /// <summary>A template and the number of copies to make in advance.</summary>
    public sealed record StartupPool(PoolTemplate Template, int size);
}
