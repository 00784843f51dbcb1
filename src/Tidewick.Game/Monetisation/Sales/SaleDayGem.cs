namespace Tidewick.Game.Monetisation;

/// <summary>The sale of the day for a player who is short of gems.</summary>
public sealed class SaleDayGem() : SaleDay("gem_t", Constants.ID.GEM_ID, "day_gem", "Offers/icon_cart")
{
    protected override bool SuitsPlayer => DataWrapperItem.Gem < PlentyOfGems;
}
