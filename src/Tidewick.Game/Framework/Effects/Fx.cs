namespace Tidewick.Game.Framework;

/// <summary>Plays an effect of "Fx/Effects" once and clears it away. For one that stays, put <see cref="Particles"/> on a node.</summary>
public static class Fx
{
    private const float WidgetZoom = 1.5f;

    /// <summary>At a point of the world, in front of whatever stands there and under the clouds.</summary>
    public static Particles Play(string effect, Vector2 position, float scale = 1) =>
        Once(Stage.Active.Add(new Particles(effect).InWorld(SortingLayer.Foreground).At(position).Scaled(scale)));

    /// <summary>
    /// Just above the foot of a map object, as the chips of a blow: drawn as part of the object, in front of it but behind whatever
    /// stands in front of it, such as a roof before the tree being felled.
    /// </summary>
    public static Particles PlayOn(string effect, MapFigure thing, float scale = 1)
    {
        var particles = Stage.Active.Add(new Particles(effect).InWorld().At(thing.Middle).Scaled(scale));
        particles.Node.Add(new SortingGroup { Order = thing.Group.Order, DepthOffset = thing.Foot - thing.Middle });
        return Once(particles);
    }

    /// <summary>In the middle of a widget, in front of its children.</summary>
    public static Particles PlayOver(string effect, IElement widget, float scale = 1) =>
        Once(widget.Node.AddChild(new Particles(effect).AsWidget(WidgetZoom * scale).Fill()));

    private static Particles Once(Particles particles)
    {
        particles.Stop(after: particles.Emission);
        particles.Invoke(particles.Node.Destroy, particles.Duration);
        return particles;
    }
}
