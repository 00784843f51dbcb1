namespace Tidewick.Engine;

/// <summary>The scenes that are loaded, and the way to load others.</summary>
public static class Stage
{
    private static readonly PerLaunch<State> Own = new(() => new State());

    public static event Action<Scene> SceneLoaded { add => Own.Value.Loaded += value; remove => Own.Value.Loaded -= value; }
    public static event Action<Scene> SceneUnloaded { add => Own.Value.Unloaded += value; remove => Own.Value.Unloaded -= value; }
    public static event Action<Scene> ActiveSceneChanged { add => Own.Value.Changed += value; remove => Own.Value.Changed -= value; }

    /// <summary>Gives the recipe of a scene by its name, or null for a name it does not know.</summary>
    public static Func<string, Action<Scene>?> Catalog
    {
        get => Own.Value.Catalog;
        set => Own.Value.Catalog = value;
    }

    public static IReadOnlyList<Scene> Loaded => Own.Value.Scenes;

    /// <summary>Holds what is kept across scenes. It is not one of <see cref="Loaded"/>.</summary>
    public static Scene Lasting => Own.Value.Lasting;

    public static Scene Active
    {
        get => Own.Value.Active ?? Lasting;
        set
        {
            if (value == Own.Value.Active) return;
            Own.Value.Active = value;
            if (!Own.Value.IsReplacing) Log.Guard(Own.Value.Changed, value);
        }
    }

    /// <summary>A load that is not additive unloads every other scene and becomes the active one.</summary>
    public static SceneOperation Load(string name, bool additive) => new(() => LoadNow(name, additive));

    public static SceneOperation Unload(Scene scene) => new(() => UnloadNow(scene));

    public static Scene? LoadNow(string name, bool additive = false)
    {
        if (Catalog(name) is { } recipe) return LoadNow(name, recipe, additive);
        Log.Error($"There is no scene named {name}.");
        return null;
    }

    public static Scene LoadNow(string name, Action<Scene> recipe, bool additive = false)
    {
        if (!additive) UnloadAll();
        var scene = new Scene(name);
        recipe(scene);
        Own.Value.Scenes.Add(scene);
        if (!additive) Active = scene;
        scene.Root.SetActive(true);
        Log.Guard(Own.Value.Loaded, scene);
        return scene;
    }

    public static Scene? Named(string name) => Own.Value.Scenes.Find(scene => scene.Name == name);

    public static T? Find<T>(bool includeHidden = false) where T : class
    {
        foreach (var scene in Own.Value.Scenes)
            if (scene.Root.Find<T>(includeHidden) is { } found) return found;
        return Lasting.Root.Find<T>(includeHidden);
    }

    /// <summary>Walks every scene: not for use each frame.</summary>
    public static IEnumerable<T> FindAll<T>(bool includeHidden = false) where T : class =>
        Loaded.Append(Lasting).ToList().SelectMany(scene => scene.Root.FindAll<T>(includeHidden));

    /// <summary>Fills the list with what <see cref="FindAll{T}(bool)"/> finds, making nothing.</summary>
    public static List<T> FindAll<T>(List<T> found, bool includeHidden = false) where T : class
    {
        found.Clear();
        foreach (var scene in Own.Value.Scenes) scene.Root.FindAll(found, includeHidden);
        Lasting.Root.FindAll(found, includeHidden);
        return found;
    }

    // The active scene passes from one old scene to the next as they go, but listeners hear only of the new one.
    private static void UnloadAll()
    {
        Own.Value.IsReplacing = true;
        try
        {
            Loaded.ToList().ForEach(old => UnloadNow(old));
        }
        finally
        {
            Own.Value.IsReplacing = false;
        }
    }

    private static Scene UnloadNow(Scene scene)
    {
        if (!Own.Value.Scenes.Remove(scene)) return scene;
        scene.Root.Destroy();
        if (Active == scene) Active = Loaded.Count > 0 ? Loaded[^1] : Lasting;
        Log.Guard(Own.Value.Unloaded, scene);
        return scene;
    }

    private sealed class State
    {
        public readonly List<Scene> Scenes = [];
        public readonly Scene Lasting = new("Lasting");
        public Func<string, Action<Scene>?> Catalog = _ => null;
        public Scene? Active;
        public bool IsReplacing;
        public Action<Scene>? Loaded;
        public Action<Scene>? Unloaded;
        public Action<Scene>? Changed;

        public State() => Lasting.Root.SetActive(true);
    }
}
