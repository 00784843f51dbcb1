/*
 * Presents an unlocked tool and hands control back to the caller on the next press. Show stores
 * the callback and starts the animations; OnUpdate watches for a press and calls OnClickContinue,
 * which runs the callback and hides the card.
 */
namespace Tidewick.Game.Production;

/// <summary>The card that presents a newly unlocked lighthouse tool. Any press continues.</summary>
public sealed class LighthouseUnlockItem : Component
{
    private const float AppearDelay = 0.1f;
    private const float AppearSeconds = 0.3f;
    private const float ButtonDelay = 1;
    private const float ButtonFadeSeconds = 0.2f;

    private readonly Image toolIcon = Kit.Icon(250);
    private readonly Label toolName = Kit.Label(Texts.Heading);
    /// <summary>
    /// Nothing in this class makes the group interactable; the press is picked up by OnUpdate, even
    /// before the button has faded in.
    /// </summary>
    private readonly OpacityGroup btnContinue = new() { Interactable = false };
    private Node card = null!;
    private Action<IElement>? onContinue;

    public void Show(string toolId, Action<IElement> onContinue)
    {
        this.onContinue = onContinue;
        toolIcon.ShowIcon(toolId);
        toolName.Say($"name_{toolId}");
        this.SetActive(true);
        AudioManager.Play("sfx/unlock");

        Tween.Kill(card);
        Tween.Kill(btnContinue);
        btnContinue.Alpha = 0;
        card.Scaled(0).TweenScale(1, AppearSeconds).SetEase(GameUtils.scaleCurve).SetDelay(AppearDelay);
        // The card grows from 0.1 to 0.4 seconds, and the button fades in from 1.4 to 1.6.
        btnContinue.TweenAlpha(1, ButtonFadeSeconds).SetDelay(AppearDelay + AppearSeconds + ButtonDelay);
    }

    public void OnClickContinue()
    {
        var next = onContinue;
        // Cleared before the call, so a repeated press cannot run it twice. The callback gets the
        // icon while the card is still active, as the starting point for flying items.
        onContinue = null;
        next?.Invoke(toolIcon);
        this.SetActive(false);
        TouchInputHelper.IgnoreEchoes();
    }

    protected override IElement? Build()
    {
        card = Kit.Window("lighthouse_unlocked", onClose: null, Kit.Column(18,
            Kit.Panel(Surfaces.Sky, Kit.Picture("Ui/rays", 340).Floating(), toolIcon).Size(640, 340),
            toolName,
            Kit.Button("lighthouse_continue", OnClickContinue).Width(340).With(btnContinue))).Node;
        Node.Fill().Holding(Kit.Shade(), card);
        return null;
    }

    protected override void OnUpdate()
    {
        if (Input.Pressed) OnClickContinue();
    }
}
