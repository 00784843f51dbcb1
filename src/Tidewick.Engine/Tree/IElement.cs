using System.Diagnostics.CodeAnalysis;

namespace Tidewick.Engine;

/// <summary>A node, or a component standing for the node it is on.</summary>
public interface IElement
{
    Node Node { get; }
    bool IsDestroyed { get; }
}

/// <summary>What can be said of a node or a component alike. The setters chain, to write trees as one expression.</summary>
public static class Elements
{
    /// <summary>The one way to ask whether something is still there: false for null and for the destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this IElement? element) => element is { IsDestroyed: false };

    /// <summary>The element itself, or null once it is destroyed.</summary>
    public static T? OrNull<T>(this T? element) where T : class, IElement => element.IsAlive() ? element : null;

    public static void SetActive(this Component component, bool active) => component.Node.SetActive(active);

    public static T Named<T>(this T element, string name) where T : IElement => element.Do(it => it.Node.Name = name);

    public static T Hidden<T>(this T element) where T : IElement => element.Do(static it => it.Node.SetActive(false));

    public static T At<T>(this T element, float x, float y) where T : IElement => element.At(new Vector2(x, y));

    // These three are also called every frame, as by an animation's pose, and so take no closure.
    public static T At<T>(this T element, Vector2 position) where T : IElement
    {
        element.Node.LocalPosition = position;
        return element;
    }

    public static T Scaled<T>(this T element, float scale) where T : IElement
    {
        element.Node.Scale = new Vector2(scale);
        return element;
    }

    public static T Rotated<T>(this T element, float degrees) where T : IElement
    {
        element.Node.Rotation = degrees;
        return element;
    }

    /// <summary>Adds a component to the element's node.</summary>
    public static T With<T>(this T element, Component component) where T : IElement => element.Do(it => it.Node.Add(component));

    /// <summary>Adds children, skipping nulls.</summary>
    public static T Holding<T>(this T element, params IEnumerable<IElement?> children) where T : IElement
    {
        // A lone child that is itself a list of elements arrives as the list.
        foreach (var child in children is IElement lone ? [lone] : children) child?.Node.SetParent(element.Node);
        return element;
    }

    public static T Do<T>(this T element, Action<T> change) where T : IElement
    {
        change(element);
        return element;
    }
}
