namespace Tidewick.Game.MapObjects;

/// <summary>A lasting effect on a map object, such as a fire. Like all particles it does no work while it is off screen.</summary>
public sealed class InvisibleParticleSystem : Component
{
    public string particle = "";

    /// <summary>From the middle of the footprint, in world units.</summary>
    public Vector2 offset;

    protected override void OnCreate() => Node.Get<MapFigure>()!.Picture.Holding(new Particles(particle).InWorld(order: 1).At(offset));
}
