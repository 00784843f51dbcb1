namespace Tidewick.Game.MapObjects;

/// <summary>A building that can only be upgraded. The levels of the two houses add to the energy the player can hold.</summary>
public sealed class NonFunctionalBuilding : BuildingObject
{
    public override void OpenFunctionPanel()
    {
        if (TryOpenUpgrade()) OfferAdvertBreak();
    }

    public override void LevelUp()
    {
        base.LevelUp();
        if (id is Constants.ID.MAIN_HOUSE_ID or Constants.ID.EXTRA_HOUSE_ID) DataWrapperBuilding.CalculateMaxEnergy();
    }
}
