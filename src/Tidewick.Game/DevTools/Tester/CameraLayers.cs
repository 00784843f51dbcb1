/*
 * Keeps the names of the hidden layers and turns them into a filter for the main camera. The
 * filter is set again after each scene load, so the choice carries over.
 */
namespace Tidewick.Game.DevTools;

/// <summary>Which parts of the world the main camera draws, on this island and the next.</summary>
public sealed class CameraLayers : Component
{
    /// <summary>
    /// LayerOf must return exactly these names; the testers' panel makes a switch from each.
    /// </summary>
    public static readonly string[] Names = ["Default", "Water", "UI", "Background", "Cloud", "Mineral"];

    private readonly HashSet<string> hidden = [];

    public bool Draws(string layer) => !hidden.Contains(layer);

    public void Toggle(string layer)
    {
        if (!hidden.Remove(layer)) hidden.Add(layer);
        Apply();
    }

    protected override void OnCreate() => Stage.SceneLoaded += _ => Apply();

    /// <summary>
    /// Minerals have no sorting layer here: they are told by a Mineral parent, once the other cases
    /// have failed.
    /// </summary>
    private static string LayerOf(Renderer renderer) => renderer.Layer switch
    {
        SortingLayer.Water => "Water",
        SortingLayer.Background => "Background",
        SortingLayer.Cloud => "Cloud",
        SortingLayer.Overlay => "UI",
        _ => renderer.Node.GetInParents<Mineral>() is null ? "Default" : "Mineral",
    };

    private void Apply() => Camera.Main?.Hides = hidden.Count == 0 ? null : renderer => !Draws(LayerOf(renderer));
}
