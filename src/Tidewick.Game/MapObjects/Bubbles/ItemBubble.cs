/*
 * Shows an item icon with an amount over a map object and hands taps to the handler given at
 * construction. ShowReward and ShowNeed differ only in prefix and colour; both end in Show, which
 * opens the bubble and then fills it in.
 */
namespace Tidewick.Game.MapObjects;

/// <summary>A bobbing button over a map object, with the item that it gives or wants.</summary>
public sealed class ItemBubble(MapFigure owner, Action onClick) : ObjectBubble(owner)
{
    private const float BobHeight = 7;
    private const float BobSeconds = 0.8f;

    private readonly Image icon = Kit.Icon(68);
    private readonly Label figure = Kit.Label(Texts.SmallOutlined);

    public Button Button { get; private set; } = null!;

    /// <summary>The screen point from which a reward flies.</summary>
    public Vector2 OverlayPoint => CameraController.Instance.WorldToOverlay(IsShowing ? icon.Node.Position : Owner.Top);

    public void ShowReward(CountObject reward) => Show(reward.id, $"+{reward.countObscured}", Palette.Green);

    public void ShowNeed(CountObject need) => Show(need.id, $"x{need.countObscured}", Palette.Wood);

    protected override IEnumerable<IElement> BuildPanels() =>
    [
        Button = Kit.Bubble(icon, figure.Straddle(Anchor.BottomRight, -14, 16))
            .Pin(Anchor.Center).Pivot(Anchor.Bottom).Clickable(onClick),
    ];

    protected override void OnEnable()
    {
        // Put back to rest first, since the bubble may have been hidden halfway through a bob.
        Button.At(0, 0).Node.TweenLocalMove(new Vector2(0, BobHeight), BobSeconds)
            .SetEase(Ease.InOut).SetLoops(Tween.Forever, backAndForth: true);
        WhenDisabled(() => Tween.Kill(Button.Node));
    }

    private void Show(string id, string amount, Swatch colour)
    {
        // Appear also cancels a hide that HideSoon left pending, so a bubble shown again within
        // that moment stays up.
        Appear();
        icon.ShowIcon(id);
        (figure.Text, figure.Style) = (amount, colour.Text(figure.Style.Size));
    }
}
