namespace Tidewick.Game.Production;

/// <summary>The panels with a crafting lane, of which at most one is open.</summary>
public static class CraftingPanels
{
    /// <summary>Clears the view, as when the player is being led to an item's source.</summary>
    public static void CloseShown()
    {
        CraftingUI.CloseStatic();
        SalvageUI.CloseStatic();
        LighthouseCraftingUI.CloseStatic();
    }
}
