namespace Tidewick.Game.Monetisation;

/// <summary>The energy sale that follows a quest.</summary>
public sealed class SaleEnergy() : QuestSale("SaleEnergy", "sale_energy", Constants.ID.ENERGY_ID, "energy", "Icons/energy_3")
{
    private static readonly PerLaunch<bool> Shown = new();

    /// <summary>The HUD's add-energy button has led here once in this run.</summary>
    public static bool hasShowPanel { get => Shown.Value; set => Shown.Value = value; }
}
