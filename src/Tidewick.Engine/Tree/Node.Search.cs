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

    /// <summary>Looks on this node, then below it, and stops at the first it finds.</summary>
    public T? Find<T>(bool includeHidden = false) where T : class
    {
        if (Get<T>() is { } match) return match;
        foreach (var child in children)
            if ((includeHidden || child.IsActive) && child.Find<T>(includeHidden) is { } found) return found;
        return null;
    }

    /// <summary>The nodes are those of the moment it is called; their components are read as it is walked.</summary>
    public IEnumerable<T> FindAll<T>(bool includeHidden = false) where T : class => OfKind<T>(Tree(includeHidden));

    /// <summary>Fills the list with what <see cref="FindAll{T}"/> finds, in the same order, making nothing: for use each frame.</summary>
    public void FindAll<T>(List<T> found, bool includeHidden = false) where T : class
    {
        foreach (var component in components)
            if (component is T match) found.Add(match);
        foreach (var child in children)
            if (includeHidden || child.IsActive) child.FindAll(found, includeHidden);
    }

    /// <summary>The first node of that name at or below this one, hidden or not.</summary>
    public Node? Find(string name)
    {
        if (Name == name) return this;
        foreach (var child in children)
            if (child.Find(name) is { } found) return found;
        return null;
    }

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    // A plain loop over each list, which walking a large island's tree for each search would otherwise allocate an enumerator for.
    private static IEnumerable<T> OfKind<T>(List<Node> nodes) where T : class
    {
        foreach (var node in nodes)
            foreach (var component in node.components)
                if (component is T match) yield return match;
    }

    private List<Node> Tree(bool includeHidden, List<Node>? found = null)
    {
        (found ??= []).Add(this);
        foreach (var child in children)
            if (includeHidden || child.IsActive) child.Tree(includeHidden, found);
        return found;
    }
}
