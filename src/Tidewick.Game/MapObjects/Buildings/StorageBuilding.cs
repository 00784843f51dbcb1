namespace Tidewick.Game.MapObjects;

/// <summary>A store, whose levels add room to the inventory.</summary>
public sealed class StorageBuilding : BuildingObject
{
    public override void OpenFunctionPanel()
    {
        if (UpgradeHouseUI.IsShowing) InventoryUI.Instance.Show();
        else if (!TryOpenUpgrade()) return;
        OfferAdvertBreak();
    }

    public override void LevelUp()
    {
        base.LevelUp();
        DataWrapperBuilding.CalculateMaxInventory();
    }
}
