/*
 * Samples the bot's latest step time once a step period rather than every frame, and keeps the
 * highest sample as the peak.
 */
namespace Tidewick.Game.DevTools;

/// <summary>Shows how long the bot's latest step took, and its longest.</summary>
public sealed class AutoPlayWatcher(Label textTime, Label textTimePeak) : Component
{
    private float timer = 0.75f;
    private float peak;

    protected override void OnUpdate()
    {
        if (timer > 0)
        {
            timer -= Time.Delta;
            return;
        }

        // Read afresh each time, so a changed delay counts from the next refresh.
        timer = AutoPlayController.DelayPerClick;
        peak = Math.Max(peak, AutoPlayController.timeExecuteTick);
        (textTime.Text, textTimePeak.Text) = ($"{AutoPlayController.timeExecuteTick} ms", $"{peak} ms");
    }
}
