/*
 * Builds the panel's widgets: a scrolling row with the track and the steps, and below it the
 * count, the watch button and the countdown. The widgets are kept in properties and fields,
 * through which InitPanel and its helpers refresh them.
 */
namespace Tidewick.Game.Monetisation;

public sealed partial class AdsRelaxPanel
{
    private const float TrackWidth = 4825.1768f;
    /// <summary>
    /// A step is as wide as the stretch that one advert adds to the bar, 4825.18 × 0.0523 or about
    /// 252.3, so the bar keeps pace with the steps.
    /// </summary>
    private const float StepWidth = TrackWidth * FillPerStep;
    private const float MascotLift = 2.2f;

    private readonly Shape progressBar = new(Palette.Gold.Flat(ShapeStyle.Round) with { LineWidth = 0 }) { BlocksPointer = false };
    private readonly Node mascot = new("Mascot");

    public IReadOnlyList<AdsRelaxElement> elements { get; private set; } = [];

    public KitButton watchAdsBtn { get; private set; } = null!;

    public ScrollView items { get; private set; } = null!;

    public Label countText { get; } = Kit.Label(Palette.Gem.Text(46));

    public Countdown countDownText { get; } = new(Texts.Body) { Format = Utils.FormatTimeOfDay };

    protected override IElement Build()
    {
        elements = [.. Enumerable.Range(0, Steps).Select(index => new AdsRelaxElement(index, OnClickWatchAds).Width(StepWidth))];
        items = Kit.Scroll(Axis.Horizontal, Kit.Row(0, [Track(), .. elements]).Padded(new Edges(0, 14, 0, 30)));
        return Window("corner_title", Kit.Column(16,
            Kit.Picture("Offers/advert_corner").Size(StepWidth * StepsInView, 240).Holding(
                Kit.Text("corner_words", Palette.Gem.Text(44)).Wrapped().Width(480).Pin(Anchor.Left, 40)),
            Kit.Panel(Surfaces.Inset, items.Size(StepWidth * StepsInView, 390)),
            Kit.Row(0,
                Kit.Row(10, Kit.Picture("Ui/advert", 60), countText).Width(360),
                watchAdsBtn = Kit.AdvertButton("corner_watch", OnClickWatchAds).MinSize(480, 100),
                Kit.Column(0, Kit.Text("corner_restart", Texts.Hint), countDownText).Width(360))), OnClickClose);
    }

    private Shape Track()
    {
        var otter = new Rig("Animals/a_04").AsWidget(1.1f).At(-64, 14).Do(rig => rig.Node.Scale = new Vector2(-1, 1));
        otter.DefaultState = "Walk";
        // The left offset puts the end of the starting fill at the middle of the first step: half
        // a step, 126.2, less the 17.9 that is filled from the start, gives 108.3.
        return new Shape(Surfaces.Track) { BlocksPointer = false }.Size(TrackWidth, 30)
            .Holding(progressBar.Fill(4), new Node("Start").Size(0).Holding(mascot.Size(0).Floating().Holding(otter)).Pin(Anchor.Left))
            .Pin(Anchor.BottomLeft, StepWidth / 2 - TrackWidth * FillAtStart, 47);
    }
}
