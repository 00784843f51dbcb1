namespace Tidewick.Engine;

/// <summary>A named tree that is loaded and unloaded as one.</summary>
public sealed class Scene
{
    internal Scene(string name)
    {
        Name = name;
        Root = Node.RootOf(this);
    }

    public string Name { get; }
    public Node Root { get; }
    public bool IsLoaded => Root.IsShown;

    public T Add<T>(T element) where T : IElement => Root.AddChild(element);
}
