/*
 * Builds the testers' controls and ties them to the handlers in the other parts of the class.
 * Build returns only an empty, hidden canvas; Controls fills it later, once AdmitTesters has
 * accepted the account. The window has two columns: SaveColumn changes stored values through text
 * fields, and PlayColumn drives the bot, the tutorials, the clock and the camera's layers.
 */
namespace Tidewick.Game.DevTools;

public sealed partial class CheatButton
{
    /// <summary>
    /// The top of the slider. It stays below SlowestPeriod so that the delay never reaches zero:
    /// 2.5 - 2.4 leaves 0.1.
    /// </summary>
    private const float FastestSetting = 2.4f;
    private const float Gap = 12;

    private static readonly int[] HourSteps = [1, 6, 24];

    public readonly TextField inputFieldQuestLevel = DevKit.Field("Level");
    public readonly TextField inputFieldExp = DevKit.Field("Experience");
    public readonly TextField inputFieldGem = DevKit.Field("Gems");
    public readonly TextField inputFieldCoin = DevKit.Field("Coins");
    public readonly TextField inputFieldMapClear = DevKit.Field("Island");
    public readonly TextField inputFieldSetInventory = DevKit.Field("Capacity");
    public readonly TextField inputFieldOpenIAP = DevKit.Field("Pack name");
    public readonly TextField inputFieldItemId = DevKit.Field("Item");
    public readonly TextField inputFieldItemCount = DevKit.Field("Count");
    public readonly Slider autoSlider = DevKit.Slider(FastestSetting);
    public readonly OpacityGroup cheatGroup = new();

    /// <summary>
    /// One step below the toasts in canvas order, and hidden until AdmitTesters switches it on.
    /// </summary>
    private readonly Node cheatCanvas = new Canvas(UiOrder.Toast - 1).Hidden().Node;

    /// <summary>Shows and hides the rest. Null for a player who is no tester.</summary>
    public Button? btnShow { get; private set; }

    protected override IElement Build() => cheatCanvas;

    private static LinearLayout Line(params IEnumerable<IElement?> controls) => Kit.Row(Gap, controls).FillWidth();

    /// <summary>
    /// The fields share the width that the fixed button leaves, so one field or two fill the same
    /// line.
    /// </summary>
    private static LinearLayout Entry(string caption, Action onClick, params IEnumerable<TextField> fields) =>
        Line([.. fields.Select(input => input.Flex()), DevKit.Button(caption, onClick, Palette.Green).Width(230)]);

    private static KitButton Command(string caption, Action onClick, Swatch? colour = null) =>
        DevKit.Button(caption, onClick, colour).Flex();

    /// <summary>
    /// The round button stands outside cheatGroup, so it remains when the group is faded out and
    /// can bring it back. The list is built at once, which is also when btnShow gets its value.
    /// </summary>
    private IEnumerable<IElement> Controls() =>
    [
        cheatGroup.Holding(DevKit.Window("Tester", SetCheatOnMainUI, Kit.Row(36, SaveColumn(), PlayColumn()))).At(0, -16),
        // Above the chart's button, where neither the intro's words nor an event's clock ever stand.
        btnShow = Kit.RoundButton("Ui/settings", SetCheatOnMainUI, Palette.Gem, Kit.SmallestButton).Pin(Anchor.BottomLeft, 10, 196),
    ];

    /// <summary>
    /// The fields have no handlers of their own: a value is read only when its button is clicked,
    /// so half-typed numbers are never applied.
    /// </summary>
    private LinearLayout SaveColumn() => Kit.Column(Gap,
        Entry("Jump", OnClickGoQuest, inputFieldQuestLevel),
        Entry("Set exp", OnClickSetExp, inputFieldExp),
        Entry("Set gems", OnClickSetGem, inputFieldGem),
        Entry("Set coins", OnClickSetCoin, inputFieldCoin),
        Entry("Set item", OnClickSetItem, inputFieldItemId, inputFieldItemCount),
        Entry("Set capacity", OnClickSetInventory, inputFieldSetInventory),
        Entry("Open offer", OnClickOpenIAP, inputFieldOpenIAP),
        Entry("Clear island", OnClearMapData, inputFieldMapClear),
        Line(Command("Reset capacity", OnClickResetInventory), Command("Empty inventory", OnClickClearInventory, Palette.Red))).Width(640);

    private LinearLayout PlayColumn()
    {
        var (latest, longest, rate) = (Kit.Label(text: "0 ms"), Kit.Label(text: "0 ms"), Kit.Label(Texts.Outlined));
        // The inverse of OnChangeAutoSpeed: a delay of 1 puts the slider at 1.5. It is set before
        // the handler is attached, so placing the slider does not write the delay back.
        autoSlider.Value = SlowestPeriod - AutoPlayController.DelayPerClick;
        autoSlider.Changed += OnChangeAutoSpeed;
        // The slider starts hidden inside a spring that holds its place, and OnClickAutoTut shows
        // it while the bot plays. The step watcher and the frame counter hang on the panel that
        // shows their labels.
        return Kit.Column(Gap,
            Line(DevKit.Button("Auto-play", OnClickAutoTut, Palette.Gold).Width(262), Kit.Spring().Holding(autoSlider.Width(460).Hidden())),
            Kit.Panel(Surfaces.Inset, Kit.Row(Gap, Reading("Step", latest), Reading("Peak", longest), rate.Width(240)))
                .Height(DevKit.LineHeight).FillWidth().With(new AutoPlayWatcher(latest, longest)).With(new FPSDisplay(rate)),
            Line(Command("Skip tutorials", DisableTut), Command("Skip from start", DisableTutSplash), Command("Tutorials on", EnableTut)),
            Line(HourSteps.Select(hours => Command($"+{hours} h", () => OnClickAddTime(hours), Palette.Blue))),
            Line(Command("Full energy", OnClickSetFullEnergy, Palette.Blue), Command("Main UI", SetActiveUI)),
            Kit.Label(Texts.Hint, "Layers that the camera draws").Height(DevKit.LineHeight),
            Line(CameraLayers.Names[..3].Select(LayerSwitch)),
            Line(CameraLayers.Names[3..].Select(LayerSwitch)),
            Line(Command("Leave the island", OnClickGoMapReset, Palette.Red))).Width(820);

        static LinearLayout Reading(string name, Label value) => Kit.Row(Gap, Kit.Label(Texts.Hint, name), value).Width(250);
    }

    private KitButton LayerSwitch(string layer)
    {
        var button = Command(layer, () => OnClickCulling(layer), Palette.Gem);
        // Relies on the command's own handler having toggled the layer first, so that Draws gives
        // the new state: coloured when drawn, grey when hidden.
        button.Clicked += () => button.Colour = currentMasks.Draws(layer) ? Palette.Gem : Palette.Grey;
        return button;
    }
}
