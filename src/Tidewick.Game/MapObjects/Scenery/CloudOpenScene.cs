/*
 * Build lays 56 puffs over a plain haze, all under one veil. The message that the map is loaded
 * sends each puff to its nearer side while the haze and then the veil fade. The whole object is
 * hidden when the parting time is over.
 */
namespace Tidewick.Game.MapObjects;

/// <summary>The bank of cloud that covers an island while it loads and then parts. Dialogs wait until it is hidden.</summary>
public sealed class CloudOpenScene : Singleton<CloudOpenScene>, IMessageHandle
{
    private const float PartingSeconds = 0.667f;
    private const int Columns = 8;
    private const int Rows = 7;
    private const int Drawings = 4;
    private const float PuffWidth = 700;
    private const float Drift = 1900;

    private static readonly Vector2 Spacing = new(370, 230);

    private readonly OpacityGroup veil = new() { BlocksPointer = false };
    private readonly Shape haze = new(new ShapeStyle(Color.Hex(0xe6f0fa)));
    private readonly Image[] puffs = [.. Enumerable.Range(0, Columns * Rows).Select(Puff)];

    public void Handle(Message message)
    {
        haze.TweenAlpha(0, PartingSeconds / 3);
        veil.TweenAlpha(0, PartingSeconds).SetEase(Ease.InCubic);
        foreach (var puff in puffs.Select(picture => picture.Node))
        {
            // No puff starts at X zero, so the sign of its place gives each one a side.
            var aside = Vector2.UnitX * MathF.CopySign(Drift, puff.LocalPosition.X);
            puff.TweenLocalMove(puff.LocalPosition + aside, PartingSeconds).SetEase(Ease.InQuad);
        }
        this.DelayInvoke(() => this.SetActive(false), PartingSeconds, selfRoutine: true);
    }

    protected override IElement Build() => new Canvas(UiOrder.Advert).With(veil).Holding(haze.Fill()).Holding(puffs);

    protected override void OnEnable() => this.SubscribeWhileShown(VekMessageType.OnDoneLoadMap);

    /// <summary>Laid like bricks, from the top down.</summary>
    private static Image Puff(int index)
    {
        var (row, column) = Math.DivRem(index, Columns);
        // Odd rows shift by half a column, and the 0.25 centres the pair: even rows run from -3.75
        // to 3.25, odd ones from -3.25 to 3.75.
        var place = new Vector2(column - Columns / 2f + 0.25f + row % 2 / 2f, (Rows - 1) / 2f - row);
        // Eight columns are a multiple of the four drawings, so without the row added each column
        // would repeat a single drawing.
        return Kit.Picture($"World/cloud_{(index + row) % Drawings + 1}", PuffWidth).Floating().At(place * Spacing);
    }
}
