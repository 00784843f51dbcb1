namespace Tidewick.Engine;

/// <summary>
/// The shipped rigs with their clips, and the table of effects, read the way a launch reads them and dropped, on any thread and
/// touching no launch: the first rigs and effects of a launch then find their readers worked out and compiled.
/// </summary>
public static class ShippedAnimation
{
    public static void Read()
    {
        RigDesign.ReadShipped();
        ParticleLayer.ReadShipped();
    }
}
