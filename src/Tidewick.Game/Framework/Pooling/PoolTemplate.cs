namespace Tidewick.Game.Framework;

/// <summary>A named recipe from which the <see cref="ObjectPool"/> makes its copies.</summary>
public sealed class PoolTemplate(string name, Func<IElement> create)
{
    public string Name => name;

    public Node Copy() => create().Node.Named(name);
}
