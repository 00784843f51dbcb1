namespace Tidewick.Game.Framework;

/// <summary>Scales the canvas on its node by the width on a 4:3 screen, and by the height on one wider than 16:9.</summary>
public sealed class CanvasDynamicAdjust : Component
{
    private const float Narrow = 4 / 3f;
    private const float Wide = 16 / 9f;

    protected override void OnCreate()
    {
        float ratio = Screen.Width / Screen.Height;
        Node.Get<Canvas>()!.Match = ratio > Wide ? 1 : Math.Max((ratio - Narrow) / (Wide - Narrow) / 2, 0);
    }
}
