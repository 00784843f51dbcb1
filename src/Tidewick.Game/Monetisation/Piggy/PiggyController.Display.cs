/*
 * Draws the state of the piggy bank on its icon. Refresh ties the dot, the rays and the pulse to a
 * full bank. The count either jumps to its value through UpdateProgress or runs up to it through
 * ShowCollected, and once it shows a full bank, SetUpProgressText replaces it with "Max" or a
 * countdown.
 */
namespace Tidewick.Game.Monetisation;

// The count, the countdown and the movements of the icon.
public sealed partial class PiggyController
{
    private const float FlightSeconds = 1;
    private const float GulpScale = 1.2f;
    private const float GulpSeconds = 0.2f;
    private const float PulseScale = 1.1f;
    private const float PulseSeconds = 0.5f;

    /// <summary>
    /// One swell and return takes 2 × 0.5 seconds, and a second of rest follows, so the beat is 2
    /// seconds.
    /// </summary>
    private static readonly Wait PulseBeat = Wait.RealSeconds(2 * PulseSeconds + 1);

    private Routine? pulse;

    public Countdown progressText { get; } = new(Texts.SmallOutlined) { Format = Utils.FormatTimeSingle };
    public Meter progressBar { get; } = Kit.Meter(Palette.Gem, 20);
    public Label saleText { get; } = Kit.Label(Palette.Red.Text(36));
    public Shape notiIcon { get; } = Kit.Dot();
    public Image highlight { get; } = Kit.Picture("Ui/rays", 190);

    private CountUp Count => field ??= new CountUp(this, ShowCount);

    protected override IElement Build() =>
        Kit.Stack(
            highlight.Floating(),
            Kit.HudIcon("Offers/Piggy/body", ShowPanel, progressText).Holding(
                progressBar.Width(110).Straddle(Anchor.Bottom, 0, 34),
                Kit.Tag(Palette.Red, saleText).Rotated(14).Straddle(Anchor.TopLeft, 30, -24),
                notiIcon));

    private void Refresh()
    {
        notiIcon.SetActive(IsFull);
        highlight.SetActive(IsFull);
        if (!IsFull) pulse?.Stop();
        else if (pulse is not { IsRunning: true }) pulse = StartRoutine(Pulse());
    }

    private void UpdateProgress()
    {
        Count.Set(Progress);
        if (IsFull) SetUpProgressText();
    }

    private void ShowCount(int count)
    {
        progressText.Text = $"{count}/{target}";
        // The cast avoids integer division: 30 of 120 gives 0.25, not 0. Appear lets only a target
        // above 0 through.
        progressBar.Value = (float)count / target;
    }

    private void SetUpProgressText()
    {
        // From here on Collect shows no more flying gems, which would overwrite the countdown with
        // a count.
        isPiggyMax = true;
        if (dataConfig.lifeTime == 0) progressText.Follow(() => GameUtils.GetTranslateText("Max"));
        else progressText.Run(() => SecondsToBuy(dataConfig.lifeTime), ResetPiggy);
    }

    private void ShowCollected(int points)
    {
        ItemProp.Spawn(Constants.ID.GEM_ID, points, Input.PointerPosition, this);
        Count.CountTo(Progress, then: OnCounted);
        // The icon swells after the second that FlightSeconds allows for the gems to arrive.
        this.DelayInvoke(() => Swell(GulpScale, GulpSeconds), FlightSeconds, selfRoutine: true);
    }

    private void OnCounted()
    {
        // Energy may have been given back while the count was running, so the bank is checked
        // again.
        if (!IsFull) return;

        SetUpProgressText();
        if (UnaskedOffers.AreAllowed && !PiggyPanel.IsShowing) ShowPanel();
    }

    private IEnumerator Pulse()
    {
        while (true)
        {
            Swell(PulseScale, PulseSeconds);
            yield return PulseBeat;
        }
    }

    private void Swell(float scale, float seconds)
    {
        // A pulse and a gulp can overlap. Ending the running tween and starting from scale 1 keeps
        // the icon from growing step by step.
        Tween.Kill(Node);
        Node.Scaled(1).TweenScale(scale, seconds).SetLoops(2, backAndForth: true);
    }
}
