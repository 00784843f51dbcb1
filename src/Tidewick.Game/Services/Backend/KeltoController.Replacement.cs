namespace Tidewick.Game.Services;

// Support can leave a save on the backend for the player. It replaces the local one once, on the home island.
public sealed partial class KeltoController
{
    private const float HomeCheckSeconds = 0.5f;

    private Routine? replacing;

    private static bool IsAtHome => Stage.Active.Name == Constants.SceneName.HOME_MAP && SceneController.Instance.CanLoadScene;

    public IEnumerator ReplaceData(GameData gameData)
    {
        var pause = Wait.RealSeconds(HomeCheckSeconds);
        while (!IsAtHome) yield return pause;
        if (!DataController.Instance.ReplaceData(gameData)) yield break;

        DataController.Instance.SaveAllData();
        MessageManager.Send(VekMessageType.OnReplaceData);
        SetUserProperties(PropertyPreset.receiveData, "");
        SceneController.Instance.LoadScene(Constants.SceneName.RESET);
    }

    // While the clearing of the offer has yet to leave, the backend would only repeat the save that was already taken.
    private void AskForReplacementSave()
    {
        if (replacing is { IsRunning: true } || KeltoUser.IsWaitingToSend(PropertyPreset.receiveData)) return;
        KeltoUser.GetProperties([PropertyPreset.receiveData], OnReplacementOffered);
    }

    private void OnReplacementOffered(string properties)
    {
        var offer = RecordJson.Member(properties, nameof(PropertyPreset.receiveData));
        if (offer is null or "" or "{}" || replacing is { IsRunning: true }) return;
        if (RecordJson.TryFromJson(offer, out GameData? save)) replacing = StartRoutine(ReplaceData(save));
        else Log.Error("The replacement save cannot be read; the local one stays.");
    }
}
