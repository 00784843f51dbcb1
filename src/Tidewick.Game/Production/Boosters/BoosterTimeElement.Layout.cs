namespace Tidewick.Game.Production;

public sealed partial class BoosterTimeElement
{
    public KitButton btnUse = null!;
    public Button btnFind = null!;

    private readonly ItemCell cell = Kit.ItemCell(124);
    private LinearLayout panelActive = null!;
    private LinearLayout panelInactive = null!;
    private Label textLocked = null!;

    protected override IElement Build() =>
        Kit.Panel(Surfaces.Paper,
            Kit.Column(4,
                Kit.Text($"name_{id}").Width(300),
                Kit.Row(18, cell, Kit.Label(Palette.Ribbon.Text(50), $"-{booster.time / Utils.SecondsPerMinute}m")),
                Kit.Stack(
                    panelActive = Kit.Row(14,
                        btnUse = Kit.Button("craft_use_booster", OnClickUse),
                        btnFind = Kit.FindButton(OnClickFind)),
                    panelInactive = Kit.Row(8, Kit.Picture("Ui/lock", 56), textLocked = Kit.Label()))
                    .Height(106).Padded(new Edges(0, 18, 0, 0)))).Size(340, 316);
}
