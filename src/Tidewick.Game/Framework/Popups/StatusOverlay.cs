/*
 * Shows a spinner while work is under way, then a check or a warning with two texts that follow
 * their functions. ShowProcessing and ShowStatus both go through Show, which resets the overlay
 * and sets its content. Closing by tap or by time is possible only while autoClose is set:
 * OnUpdate then compares the clock with timeStamp and passes presses to OnPress.
 */
namespace Tidewick.Game.Framework;

/// <summary>Covers the screen while an outside service works, then says how it went. A double tap or a long wait closes it.</summary>
public sealed class StatusOverlay(float autoCloseSeconds) : Component
{
    private const string Disappear = "Disappear";
    private const float PatienceSeconds = 15;
    private const float DoubleTapSeconds = 0.25f;
    private const float FadeSeconds = 0.15f;
    private const float PictureSize = 130;
    private const float TextWidth = 860;

    private readonly OpacityGroup group = new();
    private readonly Animator animator = new();
    private readonly Image spinner = Kit.Spinner(PictureSize).Do(image => image.Tint = Palette.Ribbon.Dark);
    private readonly Image good = Kit.Picture("Ui/check", PictureSize);
    private readonly Image bad = Kit.Picture("Ui/warning", PictureSize);
    private bool autoClose;
    private double timeStamp;
    /// <summary>
    /// Infinitely long ago, so the very first press can never count as the second of a double tap.
    /// </summary>
    private double clickTimeStamp = double.NegativeInfinity;

    public Label transactionStatus { get; } = Kit.Label(Texts.Heading).Wrapped();
    public Label detailStatus { get; } = Kit.Label().Wrapped();
    public bool isOverlayActive { get; private set; }

    /// <summary>The player can close this only once the service has been silent for a while.</summary>
    public void ShowProcessing()
    {
        Show(() => GameUtils.GetTranslateText("Processing"), () => "", spinner);
        autoClose = false;
        // The automatic close counts from the end of this wait: with autoCloseSeconds at 5, a
        // silent service keeps the overlay up for about 15 + 5 = 20 seconds.
        this.DelayInvoke(AllowClosing, PatienceSeconds, selfRoutine: true);
    }

    /// <summary>Both are made again if the language changes while they show.</summary>
    public void ShowStatus(Func<string> title, Func<string> detail, bool isGood)
    {
        // Show must come first, because the Close inside it clears the autoClose that AllowClosing
        // sets.
        Show(title, () => detail().TrimStart(), isGood ? good : bad);
        AllowClosing();
    }

    public void Close()
    {
        (isOverlayActive, autoClose) = (false, false);
        this.SetActive(false);
    }

    protected override IElement Build()
    {
        // The share runs from 0 to 1, so a quarter of the way through the alpha is 0.75. The node
        // is hidden only by the Completed handler below.
        animator.Define(new AnimationState(Disappear, FadeSeconds, share => group.Alpha = 1 - share));
        animator.DefaultState = null;
        animator.Completed += _ =>
        {
            Close();
            TouchInputHelper.IgnoreEchoes();
        };
        Node.Hidden().With(new Canvas(UiOrder.Advert)).With(group).With(animator);
        return Kit.Stack(
            Kit.Shade(),
            Kit.Panel(Surfaces.Note with { Radius = 44 },
                    Kit.Column(20, Kit.Stack(spinner, good, bad), transactionStatus.Width(TextWidth), detailStatus.Width(TextWidth)))
                .Padded(44, 40)).Fill();
    }

    protected override void OnUpdate()
    {
        // Both flags are already false while the closing fade plays, so further taps cannot start
        // it again.
        if (!isOverlayActive || !autoClose) return;

        if (Time.Now - timeStamp > autoCloseSeconds) Close();
        else if (Input.Pressed) OnPress();
    }

    private void Show(Func<string> title, Func<string> detail, Image picture)
    {
        // Hiding it first ends the wait or the fade of whatever it showed before.
        Close();
        transactionStatus.Follow(title);
        detailStatus.Follow(detail);
        (group.Alpha, isOverlayActive) = (1, true);
        // Decided on the text just set: an empty detail, such as the one ShowProcessing passes,
        // hides its label.
        detailStatus.SetActive(detailStatus.Text.Length > 0);
        foreach (var one in new[] { spinner, good, bad }) one.SetActive(one == picture);
        this.SetActive(true);
    }

    private void AllowClosing() => (timeStamp, autoClose) = (Time.Now, true);

    /// <summary>
    /// Presses at 10.0 and 10.2 seconds are 0.2 apart and close the overlay. With 10.0 and 10.3
    /// nothing closes, but 10.3 becomes the first tap of the next possible pair.
    /// </summary>
    private void OnPress()
    {
        if (Time.Now - clickTimeStamp < DoubleTapSeconds)
        {
            (isOverlayActive, autoClose) = (false, false);
            animator.Play(Disappear);
        }

        clickTimeStamp = Time.Now;
    }
}
