namespace Tidewick.Game.World;

/// <summary>Builds map objects from the tables in content/tables/Objects.</summary>
public static class ObjectTemplates
{
    private const string Folder = "Objects/";

    private static readonly PerLaunch<Dictionary<string, ObjectTemplate>> ById = new(ReadTables);

    public static ObjectTemplate? Find(string id) => ById.Value.GetValueOrDefault(id);

    /// <summary>An object on its entry's cell, outside every scene: a node named after the id, with a figure and its components.</summary>
    public static Node Create(ObjectTemplate entry)
    {
        var recipe = entry.Over(Find(entry.id));
        var node = new Node(recipe.id).At(GridLayout.CellToWorld(recipe.cell));
        var figure = node.Add(new MapFigure(recipe));
        foreach (var part in recipe.with.Prepend(recipe).Select(ObjectKinds.Create).OfType<Component>())
        {
            if (part is GridObject onGrid) onGrid.area = new GridBound(recipe.cell, figure.Size);
            if (part is ITouchableGridObject or IPressHooks or ISweepHooks) figure.Collider.Enabled = true;
            node.Add(part);
        }
        return node;
    }

    /// <summary>
    /// Creates an object at a world point on the next frame. The callback gets null when no template makes a
    /// <typeparamref name="T"/> of that id, and is not called when the parent has gone meanwhile.
    /// </summary>
    public static void Instantiate<T>(string id, Node parent, Vector2 position, Action<T?> created, bool flip = false)
        where T : class => Launch.Post(() =>
    {
        if (parent.IsDestroyed) return;
        var entry = new ObjectTemplate { id = id, cell = GridLayout.WorldToCell(position), flip = flip };
        var node = Create(entry).At(parent.ToLocal(position));
        var component = node.Get<T>();
        if (component is null) Log.Error($"No template makes a {typeof(T).Name} of {id}.");
        else parent.AddChild(node);
        created(component);
    });

    /// <summary>The shipped tables and each recipe's fields, read and dropped: the way <see cref="Create"/> will read them.</summary>
    internal static void ReadShipped()
    {
        foreach (var key in Assets.ShippedTextKeys.Where(IsTable))
            foreach (var template in SceneJson.Parse<ObjectTemplate[]>(Assets.ShippedText(key)!))
                ObjectKinds.ReadFields(template);
    }

    private static bool IsTable(string key) => key.StartsWith(Folder, StringComparison.Ordinal);

    private static Dictionary<string, ObjectTemplate> ReadTables() => Assets.TextKeys
        .Where(IsTable)
        .SelectMany(SceneJson.Read<ObjectTemplate[]>)
        .IndexBy(template => template.id);
}
