/*
 * Asks Physics for the colliders under the finger and compares them with those of the update
 * before, to send enter, over and exit. The press hooks come after that and go to the one collider
 * chosen at the press until the release, wherever the finger is. Tell passes each hook to the live
 * components on the collider's node.
 */
namespace Tidewick.Engine;

/// <summary>Calls the press and sweep hooks of the colliders that a camera shows under the finger.</summary>
public sealed class ColliderPointer(Camera camera) : Component
{
    private List<Collider> under = [];
    private List<Collider> before = [];
    private Collider? pressed;

    protected override void OnUpdate()
    {
        // After the lift, under still holds the last hits, so one more update runs to send their
        // exits.
        if (!Input.Held && !Input.Released && under.Count == 0) return;
        (under, before) = (before, under);
        if (Input.Held || Input.Released) Physics.OverlapPoint(camera.ScreenToWorld(Input.PointerPosition), under);
        else under.Clear();

        Sweep();
        if (Input.Pressed) Press();
        else if (Input.Released) Release();
        else if (Input.Held) Tell<IPressHooks>(pressed, static hooks => hooks.OnDrag());
    }

    private static void Tell<T>(Collider? collider, Action<T> hook) where T : class
    {
        if (!collider.IsAlive()) return;
        var components = collider.Node.Components;
        // Indexed, with Count read anew, because a hook may add or remove components, which could
        // break a foreach.
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T listener && components[i].IsLive) hook(listener);
    }

    private void Sweep()
    {
        foreach (var collider in before)
            if (!under.Contains(collider)) Tell<ISweepHooks>(collider, static hooks => hooks.OnPointerExit());
        foreach (var collider in under)
        {
            if (!before.Contains(collider)) Tell<ISweepHooks>(collider, static hooks => hooks.OnPointerEnter());
            Tell<ISweepHooks>(collider, static hooks => hooks.OnPointerOver());
        }
    }

    // A collider with a lower Z shields the others; among equals, the one lowest on screen is in front.
    private void Press()
    {
        // Colliders without press hooks count here too: one at Z -1 keeps the press from a
        // listener at Z 0.
        var front = under.Count > 0 ? under.Min(collider => collider.Node.Z) : 0;
        pressed = under
            .Where(collider => collider.Node.Z == front && collider.Node.Get<IPressHooks>() is not null)
            .MinBy(collider => collider.Node.Position.Y);
        Tell<IPressHooks>(pressed, static hooks => hooks.OnPress());
    }

    private void Release()
    {
        if (pressed is null) return;
        if (under.Contains(pressed)) Tell<IPressHooks>(pressed, static hooks => hooks.OnReleaseInside());
        Tell<IPressHooks>(pressed, static hooks => hooks.OnRelease());
        pressed = null;
    }
}
