namespace Tidewick.Game.Framework;

/// <summary>Sends the player back to the home island: by itself, or at a click when that island has just failed to load.</summary>
public sealed partial class ResetScene(bool autoLoad) : Component
{
    public void OnClick() => GoHome();

    public static void GoHome()
    {
        PlayerPrefController.CurrentMap = DataController.HomeIsland;
        DataWrapperInfo.CurrentMap = DataWrapperMap.GetMapById(DataController.HomeIsland)!;
        DataWrapperInfo.CurrentMap.UpdateDictionary();
        SceneController.Instance.LoadScene(Constants.SceneName.HOME_MAP);
    }

    protected override void OnStart()
    {
        LiveopsDiceIconController.UnloadDiceScene();
        if (autoLoad) StartRoutine(LoadWhenAlone());
    }

    private IEnumerator LoadWhenAlone()
    {
        yield return Wait.Until(LiveopsUtils.IsOneSceneLoaded);
        OnClick();
    }
}
