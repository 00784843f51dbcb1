/*
 * Builds the window of a lane panel and wires its controls to the handlers of the class.
 * LaneWindow puts the recipe shelf above the bench of slots, adds the arrows, and hangs the drag
 * icon and the overlays on top. The fields set here during the build are what Show, SortSlot and
 * the click handlers later switch on and off, so none of them may be touched before the window is
 * built.
 */
namespace Tidewick.Game.Production;

public abstract partial class LanePanel<T, TSlot>
{
    /// <summary>
    /// The length of this list is the capacity of the lane: HasFreeSlot compares it with the number
    /// of jobs, and SortSlot pairs slot and job by index.
    /// </summary>
    public readonly List<TSlot> slot = [new(), new(), new()];
    public readonly List<ToolUI> toolElements = [];
    public readonly AdvertTimeCut btnReduceTime = new();
    public readonly BoosterTimeElement[] boosterTimeElements = BoosterTimeElement.ForEveryBooster();
    public RecipeDetails toolDetail = null!;
    public DragIcon toolDrag = null!;
    public KitButton btnBoosterTime = null!;
    public Button btnNextHouse = null!;
    public Button btnPreviousHouse = null!;

    protected LinearLayout slotCraftingHolder = null!;

    private const float SideButtonWidth = 320;

    private readonly Label advice = Advice();
    private Shape boosterTray = null!;
    private Image carving = null!;
    private Node arrows = null!;

    /// <summary>The whole panel. <paramref name="header"/> goes above the shelf, and the overlays cover the window.</summary>
    protected IElement LaneWindow(RecipeDetails details, IElement? header = null, params IElement[] overlays)
    {
        var bench = Bench(slotCraftingHolder = Kit.Row(12, slot), SideButtons());
        var window = BuildingWindow(header, RecipesUnderTray(toolDetail = details), bench);
        Frame.Holding(Arrows());
        // BuildingWindow has to run first, because it builds the portrait and so assigns center,
        // which would still be null here.
        List<Node> slotCraftZones = [bench, center];
        return window.Holding(overlays).Holding(toolDrag = new DragIcon(slotCraftZones, HighlightFreeSlot, ConfirmCrafting));
    }

    /// <summary>
    /// The booster tray covers the shelf and the details. Its close button shares a handler with
    /// the booster button, as both just toggle the tray.
    /// </summary>
    private Node RecipesUnderTray(IElement details) =>
        Kit.Stack(
            Kit.Column(16, Shelf(), DetailStrip(advice, details)),
            boosterTray = Kit.Panel(Surfaces.Sky,
                Kit.Row(20, boosterTimeElements),
                Kit.RoundButton("Ui/close", OnClickBtnBooster, Palette.Ribbon, Kit.SmallestButton).Pin(Anchor.TopRight, -12, -12)).Hidden().Fill());

    // The room is kept while the buttons are away, so that the slots do not move under the finger when one appears.
    private LinearLayout SideButtons() =>
        Kit.Column(16,
            carving = Kit.Picture("Ui/bench_carving").Floating(),
            btnReduceTime.Width(SideButtonWidth),
            btnBoosterTime = Kit.Button("craft_boosters", OnClickBtnBooster, Palette.Ribbon)
                .WithPicture(Kit.Picture("Ui/hourglass", KitButton.PictureSize)).Width(SideButtonWidth)).Width(SideButtonWidth);

    private Node Arrows() =>
        arrows = Kit.Stack(
            btnPreviousHouse = Kit.StepArrow(OnClickGoToPreviousHouse, -1).Straddle(Anchor.Left, -30),
            btnNextHouse = Kit.StepArrow(OnClickGoToNextHouse, 1).Straddle(Anchor.Right, 30)).Fill();
}
