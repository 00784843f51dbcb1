namespace Tidewick.Tools;

/// <summary>Marks a static method that brings a <see cref="TestGame"/> to one screen in a typical state, and returns it.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GalleryScreenAttribute : Attribute
{
    /// <summary>The method takes an island's id, and is called for each.</summary>
    public bool OnEveryIsland { get; init; }

    /// <summary>Also drawn in a window of 1920x1080.</summary>
    public bool AlsoAt1920x1080 { get; init; }
}
