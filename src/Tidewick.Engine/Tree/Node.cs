namespace Tidewick.Engine;

/// <summary>
/// A place in the scene tree that carries components. A new node is outside every scene and nothing on it runs,
/// so a tree can be built and filled in before it is attached.
/// </summary>
public sealed partial class Node(string name = "") : IElement
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private Scene? rootOf;

    public string Name { get; set; } = name;
    public Node? Parent { get; private set; }
    public Scene? Scene => Parent is null ? rootOf : Parent.Scene;
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The node's own switch.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Active, with every ancestor active, in a loaded scene.</summary>
    public bool IsShown { get; private set; }

    public bool IsDestroyed { get; private set; }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is not { } siblings) return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            InvalidateLayout();
        }
    }

    Node IElement.Node => this;

    internal int TimesHidden { get; private set; }

    /// <summary>Shows or hides the node. The hooks of everything below it run inside this call.</summary>
    public void SetActive(bool active)
    {
        if (active == IsActive) return;
        IsActive = active;
        InvalidateLayout();

        // Switched off by a hook of an ancestor that is being hidden, it is marked already but has not heard of it yet.
        if (MarkShown() || !active) RunHooks();
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        if (IsDestroyed) return;
        var position = keepWorldPosition ? Position : default;
        InvalidateLayout();
        Parent?.children.Remove(this);
        (Parent = parent)?.children.Add(this);
        InvalidateLayout();
        InvalidateTransform();
        if (keepWorldPosition) Position = position;
        if (parent is { IsDestroyed: true }) Destroy();
        else Refresh();
    }

    /// <summary>Attaches a node, or a component on its own node, as the last child.</summary>
    public T AddChild<T>(T child) where T : IElement
    {
        child.Node.SetParent(this);
        return child;
    }

    public T Add<T>(T component) where T : Component
    {
        components.Add(component);
        component.Attach(this);
        InvalidateLayout();
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>Moves the node out of its scene, to live for the rest of the launch.</summary>
    public void KeepAcrossScenes() => Stage.Lasting.Add(this);

    /// <summary>Hides, destroys and detaches the node and all below it, at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        SetActive(false);
        DestroyTree();
        Parent?.children.Remove(this);
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray()) child.Destroy();
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal static Node RootOf(Scene scene) => new(scene.Name) { rootOf = scene, IsActive = false };

    private void DestroyTree()
    {
        IsDestroyed = true;
        foreach (var component in components.ToArray()) component.Destroy();
        foreach (var child in children.ToArray()) child.DestroyTree();
        children.Clear();
    }

    private void Refresh()
    {
        if (MarkShown()) RunHooks();
    }

    // The whole subtree is marked before any hook runs, so every hook sees the final state.
    private bool MarkShown()
    {
        var shown = IsActive && !IsDestroyed && (Parent?.IsShown ?? rootOf is not null);
        if (shown == IsShown) return false;
        IsShown = shown;
        if (!shown) TimesHidden++;
        foreach (var child in children) child.MarkShown();
        return true;
    }

    private void RunHooks()
    {
        for (var i = 0; i < components.Count; i++) components[i].Reconcile();
        if (children.Count == 0) return;
        foreach (var child in children.ToArray())
            if (child.IsActive) child.RunHooks();
    }
}
