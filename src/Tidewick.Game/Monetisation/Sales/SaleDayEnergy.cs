namespace Tidewick.Game.Monetisation;

/// <summary>The sale of the day for a player who has gems to spare.</summary>
public sealed class SaleDayEnergy() : SaleDay("energy_t", Constants.ID.ENERGY_ID, "day_energy", "Icons/pb_02")
{
    protected override bool SuitsPlayer => DataWrapperItem.Gem >= PlentyOfGems;
}
