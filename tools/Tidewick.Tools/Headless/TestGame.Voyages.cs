namespace Tidewick.Tools;

public sealed partial class TestGame
{
    /// <summary>Meets whatever locks an island: its level, its quest, the end of the island before it and Mathew's thaw.</summary>
    public void UnlockIsland(int mapId)
    {
        var island = ConfigWrapperMap.GetMapDataById(mapId)!;
        if (DataWrapperInfo.Level < island.unlockLevel) SkipToLevel(island.unlockLevel);
        if (island.unlockQuest != "") MarkQuestCompleted(island.unlockQuest);
        if (island.lockByPreviousMap) MarkQuestCompleted(ConfigWrapperMap.GetMapDataById(mapId - 1)!.finalQuest);
        if (mapId is 5 or 6) DataWrapperCharacter.UnlockCharacter(CharacterName.Mathew);
    }

    /// <summary>Travels as a player does: opens the chart, finds the island, downloads it if need be and sets sail.</summary>
    public TestGame SailTo(int mapId)
    {
        SetSail(mapId);
        return WaitForIsland(mapId);
    }

    /// <summary>The same up to the click that sets sail, after which an advert may come first.</summary>
    public void SetSail(int mapId)
    {
        if (!UnaskedOffers.AreAllowed) SamplePass.PutOffOpening(mapId);
        Click(UIPlay.Instance.btnMap);
        var chart = Popup<MapUIPopup>();
        chart.PointToIsland(mapId);
        Advance(1.5);
        if (chart.EntryOf(mapId) is { } entry)
        {
            if (entry.btnDownloadBundle.Node.IsShown) Click(entry.btnDownloadBundle);
            WaitUntil(() => entry.buttonGo.IsUsable, what: $"island {mapId} can be sailed to");
            Click(entry.buttonGo);
        }
        else
        {
            Click(chart.homeButton);
        }
    }
}
