/*
 * Lays out the kit's widgets in one window on a blank game, so a change to their look can be
 * judged at a glance. Widgets puts the showcase on the left and a column of tabs, a requirement,
 * buttons and controls on the right, each built by its own method. The handlers are null or empty,
 * as the widgets are only drawn here and never clicked.
 */
namespace Tidewick.Tools;

/// <summary>The widgets of the kit, side by side.</summary>
public static class KitScreens
{
    [GalleryScreen]
    public static TestGame Widgets()
    {
        var game = TestGame.Blank();
        var window =
            Kit.Window("name_b_02", () => { }, Kit.Row(26, Showcase(), Kit.Column(18, Tabs(), Requirement(), Buttons(), Controls())));
        Stage.LoadNow("Kit", scene => scene.Add(new Canvas().Holding(Kit.Shade(), window)));
        return game;
    }

    /// <summary>
    /// FillHeight stretches the panel to the height of the row, which the column beside it helps to
    /// set. The meter stands at 42 of 60, seven tenths, so both its filled and its empty part show.
    /// </summary>
    private static Shape Showcase() =>
        Kit.Panel(Surfaces.Sky, Kit.Column(12,
            Kit.Bubble(Kit.Amount(style: Texts.Body).Show("ss_000", 8)),
            Kit.Icon(320, "r_032"),
            Kit.Label(Palette.Ribbon.Text(40)).Do(label => label.Say("Level_", 2)),
            Kit.Meter(Palette.Gold).Width(280).Do(meter => meter.Show(42, 60)))).Padded(24).FillHeight();

    /// <summary>
    /// One tab is chosen and the other is not but carries a dot, so the two states can be compared.
    /// </summary>
    private static LinearLayout Tabs() =>
        Kit.Row(12, Kit.Tab("name_m_01", null, "Ui/build").Do(tab => tab.IsChosen = true), Kit.Tab("name_m_02", null).Holding(Kit.Dot()));

    /// <summary>
    /// The middle column flexes and so pushes the gem button to the far end. The price of 4 is set
    /// by hand; it matches the gap between 2 and 6 but is not worked out from it.
    /// </summary>
    private static Shape Requirement() =>
        Kit.Panel(Surfaces.Inset, Kit.Row(20,
            Kit.ItemCell().Show("r_051", 12),
            Kit.Column(0, Kit.Text("name_m_02"), Kit.Label().Do(stock => stock.ShowStock(2, 6))).Aligned(Anchor.Left).Flex(),
            Kit.GemButton(null).Do(button => button.Price = 4)).FillWidth()).Padded(14).FillWidth();

    private static LinearLayout Buttons() =>
        Kit.Row(14,
            Kit.Button("name_m_01", null),
            Kit.Button("name_m_06", null, Palette.Gold),
            Kit.Button("name_m_03", null).Do(button => button.Interactable = false),
            Kit.AdvertButton("name_m_05", null));

    /// <summary>
    /// Both toggles are turned on, so it is their on state that is seen.
    /// </summary>
    private static LinearLayout Controls() =>
        Kit.Row(24,
            Kit.Switch(_ => { }).Do(toggle => toggle.IsOn = true),
            Kit.CheckBox(_ => { }).Do(toggle => toggle.IsOn = true),
            Kit.Field("name_m_04").Width(260),
            Kit.Tag(Palette.Red, Kit.Label(Palette.Red.Text(28), "-50%")),
            Kit.TileButton("Ui/storage", "hud_storage", null));
}
