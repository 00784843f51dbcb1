namespace Tidewick.Game.MapObjects;

/// <summary>The yard that breaks things down. It stays shut until the dialog that introduces it has been played.</summary>
public sealed class SalvageBuilding : LaneBuilding
{
    public string requiredDialog = "";

    public override void OpenFunctionPanel()
    {
        OfferAdvertBreak();
        if (Level == 0)
        {
            TryOpenUpgrade();
        }
        else if (DataWrapperTutorialDialog.HasDialogPlayed(requiredDialog))
        {
            FocusCamera(Node);
            SalvageUI.Instance.Init(id);
        }
    }

    protected override JobBubble CreateBubble() => new SalvageHarvestTool();
}
