/*
 * Opens the right panel for a workshop when it is tapped, while LaneBuilding runs its jobs and
 * their bubbles. OpenFunctionPanel sends an unbuilt workshop to its way of being built and a built
 * one to OpenCrafting, which picks between the lighthouse panel and the common one.
 */
namespace Tidewick.Game.MapObjects;

/// <summary>A workshop. The lighthouse is one with a panel of its own, and the decoration quests build the booster maker.</summary>
public sealed class CraftingBuilding : LaneBuilding
{
    private const int BuildMenuHint = 1;

    public override void Init(Vector2Int cellPos)
    {
        base.Init(cellPos);
        if (id != Constants.ID.KILN_ID) return;
        DataWrapperTutorialDialog.CompletePassiveTutorial(BuildMenuHint);
        DataController.SaveData(true);
    }

    public override void OpenFunctionPanel()
    {
        OfferAdvertBreak();
        // At level 0 the booster building never reaches the upgrade popup: it leads to the
        // decoration quests, or to a notice while Mathew is locked.
        if (Level != 0) OpenCrafting();
        else if (id != Constants.ID.TIME_BOOSTER_BUILDING_ID) TryOpenUpgrade();
        else if (DataWrapperCharacter.IsCharacterUnlocked(CharacterName.Mathew)) DecorQuestPanel.Instance.Show();
        else Notify.Say("Not unlocked");
    }

    protected override JobBubble CreateBubble() => new HarvestTool();

    private void OpenCrafting()
    {
        FocusCamera(arrowFindHolder ?? Node);
        if (id == Constants.ID.LIGHTHOUSE_ID)
        {
            HideNextFrame(CraftingUI.InstanceOrNull);
            LighthouseCraftingUI.Instance.Init();
        }
        else
        {
            HideNextFrame(LighthouseCraftingUI.InstanceOrNull);
            CraftingUI.Instance.Init(id);
        }
    }

    private void HideNextFrame(Popup? other)
    {
        // Only a panel that is already up is hidden, and through a zero-delay call instead of at
        // once.
        if (other is { Node.IsActive: true }) Invoke(() => other.SetActive(false), 0);
    }
}
