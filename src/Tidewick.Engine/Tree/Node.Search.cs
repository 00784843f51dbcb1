namespace Tidewick.Engine;

public sealed partial class Node
{
    /// <summary>The first component of this node that is a <typeparamref name="T"/>.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
            if (component is T match) return match;
        return null;
    }

    /// <summary>Looks on this node, then on each ancestor.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Looks on this node, then below it.</summary>
    public T? Find<T>(bool includeHidden = false) where T : class => FindAll<T>(includeHidden).FirstOrDefault();

    public IEnumerable<T> FindAll<T>(bool includeHidden = false) where T : class =>
        Tree(includeHidden).SelectMany(node => node.components).OfType<T>();

    /// <summary>The first node of that name at or below this one, hidden or not.</summary>
    public Node? Find(string name) => Tree(includeHidden: true).Find(node => node.Name == name);

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    private List<Node> Tree(bool includeHidden, List<Node>? found = null)
    {
        (found ??= []).Add(this);
        foreach (var child in children)
            if (includeHidden || child.IsActive) child.Tree(includeHidden, found);
        return found;
    }
}
