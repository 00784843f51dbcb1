/*
 * Copies the label's text as it stands at the click, then shows a bubble that hides itself again.
 */
namespace Tidewick.Game.Services;

/// <summary>Puts a label's text on the clipboard, and says so for a moment.</summary>
public sealed class CopyButton(Label source) : Component
{
    private const float NoticeSeconds = 1.5f;

    public Node copyNoti { get; } = Kit.Bubble(Kit.Text("copied", Texts.Small)).Pin(Anchor.Top).Pivot(Anchor.Bottom).Untouchable().Hidden();

    protected override IElement Build() => Kit.Stack(Kit.Picture("Ui/copy", Kit.SmallestButton).Clickable(OnClickCopy), copyNoti);

    protected override void OnDisable() => copyNoti.SetActive(false);

    private void OnClickCopy()
    {
        Device.Current.Clipboard = source.Text;
        copyNoti.SetActive(true);
        // Ends the timer of an earlier click. A second click after one second thus keeps the
        // notice until 2.5 seconds, not 1.5.
        StopAllRoutines();
        this.DelayInvoke(() => copyNoti.SetActive(false), NoticeSeconds, selfRoutine: true);
    }
}
