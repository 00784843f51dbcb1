namespace Tidewick.Game.Quests;

// The building menu, the chart of the islands and the quest bar.
public sealed partial class TutorialHelper
{
    public void ClickBuildHouse(string id) => BuildingUI.Instance.Page<TabBuilding>().elements.GetValueOrDefault(id)?.OnClick();

    public void ClickBuildAnimal(string id) => BuildingUI.Instance.Page<TabAnimal>().elements.GetValueOrDefault(id)?.SpawnAnimal();

    public void OnClickFreeEnergy() => BuildingUI.Instance.Page<TabEnergy>().OnClickFreeEnergy();

    public void OpenMap(int mapId) => MapUIPopup.Instance.PointToIsland(mapId);

    /// <summary>Sails at once, with no advert. The island that is left is written first, snapshot or not.</summary>
    public void GoToMap(int mapId)
    {
        foreach (var entry in Stage.FindAll<SubMapElement>(includeHidden: true)) entry.buttonGo.Interactable = false;
        DataController.SaveData();
        Voyage.Depart(mapId);
    }

    /// <summary>Opens the first quest's detail and holds it open until the step ends.</summary>
    public void ShowFirstQuestInfo()
    {
        if (QuestPanel.InstanceOrNull is not { Rows: [var row, ..] } bar) return;
        Later(() => bar.scrollView.Offset = 0);
        row.PlayAnimation(QuestElement.Appear);
        QuestElement.lockDetailPopup = true;
    }
}
