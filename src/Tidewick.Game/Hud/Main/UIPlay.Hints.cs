/*
 * Points a hand at the build button once the kiln quest has a state, and at the map button after
 * the voyage quest is completed.
 */
namespace Tidewick.Game.Hud;

// The hands that lead to the first building, and home from the first voyage.
public sealed partial class UIPlay
{
    private const int BuildHintId = 1;
    private const int LowestMapHintId = 1000;
    private const int FirstVoyage = 2;
    private const float MapHintDelay = 0.5f;

    private PassiveTutorialObject? passiveTutObject;

    private static string? FirstVoyageQuest => ConfigWrapperMap.GetMapDataById(FirstVoyage)?.finalQuest;

    private void CheckSpawnPassiveTut()
    {
        // ShowBottomUI and the quest message both lead here, so a hand that is still alive must
        // not get a second one.
        if (Node.IsShown && !passiveTutObject.IsAlive() && DataWrapperQuest.GetQuestState(Constants.SpecialID.QUEST_KILN) is not null)
            passiveTutObject = PassiveTutorialObject.ShowOn(BuildHintId, buildIcon);
    }

    private void ShowMapHint()
    {
        // Starting at 1000 keeps the id clear of BuildHintId, and the click completes this same
        // id.
        var hintId = Rng.Range(LowestMapHintId, int.MaxValue);
        PassiveTutorialObject.ShowOn(hintId, btnMap);
        btnMap.Clicked += () =>
        {
            MapUIPopup.Instance.PointToIsland(DataController.HomeIsland);
            DataWrapperTutorialDialog.CompletePassiveTutorial(hintId);
        };
    }
}
