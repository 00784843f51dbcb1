namespace Tidewick.Game.Production;

/// <summary>The complete-all button under a popup's requirement rows. It pays every open row, buying what is missing.</summary>
public abstract class FastUpgrade(IReadOnlyList<RequirementElement> rows) : Component
{
    public KitButton btnUseGem { get; private set; } = null!;

    public KitButton btnUpgrade { get; private set; } = null!;

    /// <summary>The sum of the prices on the rows, each rounded up by itself.</summary>
    public int gemNeed { get; private set; }

    private List<RequirementElement> OpenRows => [.. rows.Where(row => row.Node.IsActive && !row.IsCompleted)];

    /// <summary>Fills the rows, and shows itself when everything on them can be bought.</summary>
    public void ShowRequirements(IReadOnlyList<CountObject> requirements, List<int> paid)
    {
        foreach (var row in rows)
        {
            if (requirements.ElementAtOrDefault(row.Index) is var (id, count)) row.Init(id, count, paid.Contains(row.Index), Init);
            else row.SetActive(false);
        }
        Init();
        this.SetActive(requirements.All(need => ConfigWrapperItem.IsItemCanBuy(need.id)));
    }

    public void Init()
    {
        btnUseGem.Price = gemNeed = OpenRows.Sum(row => row.GemPrice);
        btnUseGem.SetActive(gemNeed > 0);
        btnUpgrade.SetActive(gemNeed <= 0);
    }

    /// <summary>Rows that the gems do not reach stay open; the others are paid all the same.</summary>
    public void ClickFastUseGem()
    {
        foreach (var row in OpenRows)
        {
            if (row.HasEnoughItem) row.OnClickUse();
            else row.OnClickUseGem();
        }
    }

    public void ClickFastUpgradeFree() => OpenRows.ForEach(row => row.OnClickUse());

    protected override IElement Build() =>
        Kit.Stack(
            btnUseGem = Kit.GemButton(ClickFastUseGem, "requirement_complete_all").MinSize(420, 96),
            btnUpgrade = Kit.Button("requirement_complete_all", ClickFastUpgradeFree, Palette.Gold).MinSize(420, 96));
}
