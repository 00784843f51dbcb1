namespace Tidewick.Game.Production;

/// <summary>A requirement of a salvage recipe, which may be gems as well as energy.</summary>
public sealed class SalvageMateriaUI : MaterialUI
{
    protected override bool IsSoldInShop(string itemId) => itemId is Constants.ID.ENERGY_ID or Constants.ID.GEM_ID;
}
