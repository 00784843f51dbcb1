/*
 * Lays out the building upgrade popup around a RequirementPage. Build hands the page the three
 * price rows with the completion panel after them, a footer with the open and complete-all
 * buttons, and the level and stat line as details. ShowBuilding, ShowStatChange and
 * ShowRequirements later fill these nodes or switch them on and off.
 */
namespace Tidewick.Game.Production;

public sealed partial class UpgradeHouseUI
{
    private static readonly TextStyle Stat = Texts.Body with { Color = Palette.Ribbon.Line };

    private readonly Label textLevel = Kit.Label(Palette.Ribbon.Text(44));
    private readonly Label textStatCurrent = Kit.Label(Stat);
    private readonly Label textStatNext = Kit.Label(Stat with { Color = Palette.Enough });
    private readonly Image statIcon = Kit.Icon(54);
    private readonly Image arrowIcon = Kit.Picture("Ui/arrow", 36);
    private RequirementPage page = null!;
    private Node completePanel = null!;
    private Shape hintCaption = null!;

    /// <summary>
    /// These numbers are the places stored in upgradeCompleted and the positions in the
    /// requirements list. Their count has to agree with MostRows.
    /// </summary>
    public UpgradeHouseElement[] elements { get; } = [new(0), new(1), new(2)];

    public FastUpgradeHouse fastUpgradeHouse { get; private set; } = null!;

    public KitButton btnActivate { get; private set; } = null!;

    public Button btnPrevious { get; private set; } = null!;

    public Button btnNext { get; private set; } = null!;

    protected override IElement Build()
    {
        // Made before the page because it is passed in as a further row, where it stands in for
        // the price rows once no requirements are left.
        completePanel = Kit.Column(16, Kit.Picture("Ui/crown", 180), Kit.Text("upgrade_complete", Texts.Heading)).Node;
        page = new RequirementPage(
            rows: [.. elements, completePanel],
            footer: Kit.Row(20,
                btnActivate = Kit.Button("upgrade_open", OnClickActivate, Palette.Ribbon).MinSize(190, 96),
                fastUpgradeHouse = new FastUpgradeHouse(elements)),
            details: Kit.Column(0, textLevel, Kit.Row(10, statIcon, textStatCurrent, arrowIcon, textStatNext)));
        hintCaption = Kit.Panel(Surfaces.Note, Kit.Text("Click button find to find missing resource")).Padded(32, 12);

        var window = Window("", page, OnClickClose);
        // The step arrows hang on the frame and not in the page, so they straddle its left and
        // right edges.
        Frame.Holding(
            btnPrevious = Kit.StepArrow(OnClickGoToPreviousHouse, -1).Straddle(Anchor.Left, -64),
            btnNext = Kit.StepArrow(OnClickGoToNextHouse, 1).Straddle(Anchor.Right, 64));
        return window.Holding(hintCaption.Untouchable().Pin(Anchor.Bottom, 0, 24));
    }
}
