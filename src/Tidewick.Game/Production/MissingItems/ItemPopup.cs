namespace Tidewick.Game.Production;

/// <summary>A popup about one item: its name, picture and description, and a button that leads to its source.</summary>
public abstract class ItemPopup<T> : BasePopup<T> where T : ItemPopup<T>, new()
{
    private const string NowhereKey = "find_nowhere";

    private readonly Image icon = Kit.Icon(190);
    private readonly Label textDescription = Kit.Label().Wrapped();

    public Button buttonFind { get; private set; } = null!;

    protected string id { get; private set; } = "";

    public void OnClickFind()
    {
        var (pointings, front) = (ArrowFind.Instance.Pointings, FrontPopup());
        var found = MapManager.Instance.FindSource(id);
        var ledNowhere = !found && pointings == ArrowFind.Instance.Pointings && front == FrontPopup();
        RunTweenClosePopup();
        if (ledNowhere) SayWhereItComesFrom();
    }

    public void OnClickClose() => RunTweenClosePopup();

    protected void ShowItem(string id)
    {
        this.id = id;
        icon.ShowIcon(id);
        Frame.Title.Say("name_" + id);
        textDescription.Say("des_" + id);
        buttonFind.SetActive(id != Constants.ID.GEM_ID);
        Open();
    }

    // Nothing on the island shows the way yet, as for coins before the trade boat comes: a word instead of an empty screen.
    private void SayWhereItComesFrom()
    {
        var ownKey = $"{NowhereKey}_{id}";
        Notify.Say(GameUtils.ContainTranslateText(ownKey) ? ownKey : NowhereKey);
    }

    private static Node? FrontPopup() => UIHolder.Instance.Node.Children.LastOrDefault(child => child.IsActive && child.Get<Popup>() is { IsOpen: true });

    protected IElement ItemWindow(Label? amount = null, IElement? action = null) =>
        Window("",
            Kit.Column(28,
                Kit.Row(30,
                    Kit.Panel(Surfaces.Sky, icon, amount?.Straddle(Anchor.Bottom, 0, 26)).Size(270),
                    textDescription.Aligned(Anchor.Left).Size(470, 250)),
                Kit.Row(24, buttonFind = Kit.FindButton(OnClickFind, "Find").MinSize(280, 96), action?.MinSize(280, 96))),
            OnClickClose);
}
