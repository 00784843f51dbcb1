namespace Tidewick.Game.Production;

/// <summary>A page of the storage popup.</summary>
public interface ITabInventory
{
    /// <summary>Fills the page with its cells, once.</summary>
    void SpawnItems();
}

/// <summary>A scrolling table with a cell for every item of one kind, owned or not, in the order they unlock.</summary>
public abstract class TabInventory : Component, ITabInventory
{
    private const int Columns = 7;

    public Repeater<EleInventoryUI> elements { get; } = new(Kit.Table(Columns, 18).Padded(16, 18), () => new EleInventoryUI());

    protected static IEnumerable<string> Materials => InUnlockOrder(ConfigWrapperItem.GetAllMaterialData().Select(item => item.id));

    protected static IEnumerable<string> Tools => InUnlockOrder(ConfigWrapperItem.GetAllToolData().Select(item => item.id));

    protected static IEnumerable<string> Specials =>
        InUnlockOrder(ConfigWrapperItem.GetAllSpecialItemData().Select(item => item.id)).Where(id => id is [_, '_', ..]);

    protected abstract IEnumerable<string> Listed { get; }

    public void SpawnItems() => elements.Show(Listed, (cell, id) => cell.Init(id));

    protected static bool IsFromHome(string id) => ConfigWrapperItem.GetMapSpecific(id) <= DataController.HomeIsland;

    protected override IElement Build() => Kit.Scroll(Axis.Vertical, elements).Fill();

    protected override void OnEnable()
    {
        foreach (var cell in elements) cell.Init(cell.Id);
    }

    private static IEnumerable<string> InUnlockOrder(IEnumerable<string> ids) => ids.OrderBy(ConfigWrapperItem.GetItemUnlockLevel);
}

/// <summary>The home island's materials.</summary>
public sealed class TabMaterialInventory : TabInventory
{
    protected override IEnumerable<string> Listed => Materials.Where(IsFromHome);
}

/// <summary>The home island's crafted goods. Food is kept on the dining table instead.</summary>
public sealed class TabToolInventory : TabInventory
{
    protected override IEnumerable<string> Listed => Tools.Where(id => IsFromHome(id) && !ConfigWrapperItem.IsFood(id));
}

/// <summary>The home island's special items, and every chest.</summary>
public sealed class TabSpecialInventory : TabInventory
{
    protected override IEnumerable<string> Listed =>
        Specials.Where(IsFromHome).Concat(ConfigWrapperItem.GetAllPickBoxData().Select(chest => chest.id));

    protected override void OnEnable()
    {
        base.OnEnable();
        UIPlay.InstanceOrNull?.SetNotiInventory(false);
        InventoryUI.Instance.SetNotiTabSpecial(false);
    }
}

/// <summary>Everything that belongs to the island being visited.</summary>
public sealed class TabIslandInventory : TabInventory
{
    protected override IEnumerable<string> Listed =>
        Materials.Concat(Tools).Concat(Specials)
            .Where(id => !IsFromHome(id) && ConfigWrapperItem.GetMapSpecific(id) == PlayerPrefController.CurrentMap);
}
