using System.Globalization;

namespace Tidewick.Game.DevTools;

/// <summary>Shows the frames in a second of game time: red when they are few, green when there are plenty.</summary>
public sealed class FPSDisplay(Label txtFPS) : Component
{
    private const float Poor = 10;
    private const float Smooth = 30;

    public float updateInterval = 0.5f;

    private float accum;
    private int frames;
    private float timeleft;

    protected override void OnStart() => timeleft = updateInterval;

    protected override void OnUpdate()
    {
        if (Time.RealDelta <= 0) return;
        timeleft -= Time.RealDelta;
        accum += Time.Scale / Time.RealDelta;
        frames++;
        if (timeleft > 0) return;

        Show(accum / frames);
        (accum, frames, timeleft) = (0, 0, updateInterval);
    }

    private void Show(float rate)
    {
        txtFPS.Text = string.Create(CultureInfo.InvariantCulture, $"{rate:F2} FPS");
        txtFPS.Color = Color.Hex(rate < Poor ? 0xff0000 : rate < Smooth ? 0xffeb04 : 0x00ff00);
    }
}
