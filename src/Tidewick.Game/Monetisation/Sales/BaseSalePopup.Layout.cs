/*
 * Builds a sale page's node and its three clips, which all go through one pose function. The
 * button, sheet and animator are made on first access and then kept, so the button laid out in the
 * sheet is the same one that reports a purchase to OnBuySuccess.
 */
namespace Tidewick.Game.Monetisation;

public abstract partial class BaseSalePopup
{
    public const string IdleClip = "SaleIdle";
    public const string AppearClip = "SaleAppear";
    public const string DisappearClip = "SaleDisappear";

    private const float AppearSeconds = 0.25f;
    private const float DisappearSeconds = 0.12f;
    private const float SlideDistance = 36;

    private readonly OpacityGroup fade = new();

    public string Title => GameUtils.GetTranslateText($"offer_{theme}");

    public string TabIcon => tabIcon;

    public CustomPack buttonBuy => field ??= new CustomPack(OnBuySuccess);

    public OfferSheet Sheet => field ??= new OfferSheet(theme, buttonBuy);

    public Animator Animator => field ??= new Animator(
        new AnimationState(IdleClip, 0, _ => Pose(1)),
        new AnimationState(AppearClip, AppearSeconds, share => Pose(Ease.OutCubic(share))),
        new AnimationState(DisappearClip, DisappearSeconds, share => Pose(1 - share)));

    protected override IElement Build()
    {
        Node.Hidden().With(fade).With(Animator);
        return Sheet;
    }

    /// <summary>
    /// Presence runs from 0, transparent and 36 units off along x, to 1, opaque and at rest. At
    /// 0.25 the offset is 36 * 0.75 = 27.
    /// </summary>
    private void Pose(float presence)
    {
        fade.Alpha = presence;
        Sheet.At(SlideDistance * (1 - presence), 0);
    }
}
