namespace Tidewick.Game.Production;

/// <summary>A plate on the dining table.</summary>
public sealed class SlotEating : Component
{
    public Button btnCancel = null!;

    private readonly Image icon = Kit.Icon(120);
    private readonly Image objHighlight = Kit.Picture("Ui/plate_chosen");
    private Action? onEmptied;

    /// <summary>The dish on the plate; empty when there is none.</summary>
    public string Id { get; private set; } = "";

    public bool HasFood() => Id.Length > 0;

    public void Init(string id, Action? onEmptied)
    {
        (Id, this.onEmptied) = (id, onEmptied);
        icon.ShowIcon(id);
        ShowDish();
    }

    public void OnClickCancel() => Empty();

    public void OnEating() => Empty();

    public void SetOutline(bool isActive) => objHighlight.SetActive(isActive);

    protected override IElement Build() =>
        Kit.Stack(
            objHighlight.Hidden().Floating(),
            Kit.Picture("Ui/plate"),
            icon.Hidden().At(0, 10),
            btnCancel = Kit.RoundButton("Ui/close", OnClickCancel, Palette.Red, Kit.SmallestButton).Hidden().Straddle(Anchor.TopRight, -26, -10));

    private void Empty()
    {
        var emptied = onEmptied;
        (Id, onEmptied) = ("", null);
        ShowDish();
        emptied?.Invoke();
    }

    private void ShowDish()
    {
        icon.SetActive(HasFood());
        btnCancel.SetActive(HasFood());
    }
}
