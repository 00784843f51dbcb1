/*
 * Opens the storage popup on the tabs that suit the current island and keeps its capacity bar up
 * to date. Initialize fills the pages, Show picks the visible buttons and the first page, and Tab
 * switches between pages. While shown, the popup redraws its capacity on OnDataChange messages.
 */
namespace Tidewick.Game.Production;

/// <summary>The storage popup: what the player holds, on four tabs, and how much room is left.</summary>
public sealed partial class InventoryUI : BasePopup<InventoryUI>, IMessageHandle
{
    internal const int FirstEventIsland = 100;

    private const int MaterialTab = 0;
    private const int SpecialTab = 2;
    private const int IslandTab = 3;

    public override void Initialize()
    {
        // Pages are built hidden, so the search must include hidden nodes. ToList finishes it
        // before SpawnItems adds cells to the same tree.
        foreach (var page in Node.FindAll<ITabInventory>(includeHidden: true).ToList()) page.SpawnItems();
    }

    public void Show()
    {
        var island = PlayerPrefController.CurrentMap;
        foreach (var (index, group) in groups.Index())
        {
            // Hides the page left from last time; otherwise Tab would see it as already shown and
            // return early.
            group.tab.SetActive(false);
            group.button.SetActive(HasTab(island, index));
        }

        if (island != DataController.HomeIsland) groups[IslandTab].icon.ShowIcon($"iv_{island}");
        Open();
        Tab(island < FirstEventIsland ? MaterialTab : IslandTab);
        ShowCapacity();
        Card.Close();
        SetNotiTabSpecial(UIPlay.IsNotiInventoryActive);
    }

    public void Tab(int index)
    {
        if (groups[index].tab.Node.IsShown) return;
        foreach (var group in groups) group.Choose(group == groups[index]);
    }

    public void UpdateQuantity() => sliderQuantity.Show(DataWrapperItem.InventoryCount, DataWrapperInfo.MaxInventory);

    public void SetNotiTabSpecial(bool hasNews) => notiTabSpecial.SetActive(hasNews);

    public void Close() => RunTweenClosePopup();

    public void Handle(Message message) => ShowCapacity();

    protected override void OnEnable()
    {
        base.OnEnable();
        this.SubscribeWhileShown(VekMessageType.OnDataChange);
    }

    /// <summary>
    /// Island 100, for example, gets only the special and island tabs, which is why Show opens the
    /// island tab there. The home island gets every tab but that one.
    /// </summary>
    private static bool HasTab(int island, int tab) => tab switch
    {
        SpecialTab => true,
        IslandTab => island != DataController.HomeIsland,
        _ => island < FirstEventIsland,
    };

    private void ShowCapacity()
    {
        UpdateQuantity();
        btnUpgrade.Init(Constants.ID.STORAGE_HOUSE_ID, Close);
    }
}
