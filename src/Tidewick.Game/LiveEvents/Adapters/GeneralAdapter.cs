namespace Tidewick.Game.LiveEvents;

/// <summary>Ties the scheduler to the save, and has it look at its lines whenever the player comes home.</summary>
public static class GeneralAdapter
{
    public static void AssignDataCallback()
    {
        LiveopsDataAdapter.Bind(new(
            DataWrapperLiveops.StartEvent, DataWrapperLiveops.EndEvent,
            DataWrapperLiveops.SaveCurrentEventDataToLine, DataWrapperLiveops.GetLineData));
        Stage.ActiveSceneChanged += scene =>
        {
            if (scene.Name == Constants.SceneName.HOME_MAP) LiveopsMetaController.CheckStartNewEvent();
        };
    }
}
