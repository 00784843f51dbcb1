/*
 * Keeps two sets of components and switches them together, bubbles by their scale and camera zooms
 * by Enabled. A newcomer takes its state from CheatButton.isShowMainUI, so one that signs in while
 * the rest are hidden is hidden too.
 */
namespace Tidewick.Game.Framework;

/// <summary>Knows every bubble on the map, so that the developer panel can hide them all. Each signs in when it starts.</summary>
public sealed class HarvestUIObjectController : Singleton<HarvestUIObjectController>
{
    private readonly HashSet<Component> bubbles = [];
    private readonly HashSet<Component> zoomByCameras = [];

    public void SetActiveUI(bool isActive)
    {
        // A component destroyed without signing out is still in its set, so the dead are passed
        // over.
        foreach (var zoom in zoomByCameras.Where(Elements.IsAlive)) zoom.Enabled = isActive;
        foreach (var bubble in bubbles.Where(Elements.IsAlive)) Show(bubble, isActive);
    }

    public void AddHarvestUI(Component obj)
    {
        // Add returns false for one already known, so signing in twice changes nothing.
        if (bubbles.Add(obj)) Show(obj, CheatButton.isShowMainUI);
    }

    public void RemoveHarvestUI(Component obj) => bubbles.Remove(obj);

    public void AddHarvestTool(Component obj) => AddHarvestUI(obj);

    public void RemoveHarvestTool(Component obj) => RemoveHarvestUI(obj);

    public void AddZoomByCamera(Component obj)
    {
        if (zoomByCameras.Add(obj)) obj.Enabled = CheatButton.isShowMainUI;
    }

    public void RemoveZoomeByCamera(Component obj) => zoomByCameras.Remove(obj);

    /// <summary>
    /// Scaling to 0 hides the bubble without deactivating its node; showing it sets the scale to 1,
    /// whatever it was before.
    /// </summary>
    private static void Show(Component bubble, bool visible) => bubble.Scaled(visible ? 1 : 0);
}
