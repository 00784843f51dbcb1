using System.Security.Cryptography;
using System.Text;

namespace Tidewick.Game.Services;

// Support can leave a save on the backend for the player. It replaces the local one once, on the home island.
public sealed partial class KeltoController
{
    private const float HomeCheckSeconds = 0.5f;

    // Withdrawing an offer can fail or be cut short by a quit, so the one taken is remembered until the backend is seen without it.
    private const string TakenOfferKey = "replacement_save_taken";

    private Routine? replacing;

    private static bool IsAtHome => Stage.Active.Name == Constants.SceneName.HOME_MAP && SceneController.Instance.CanLoadScene;

    private static string Fingerprint(string offer) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(offer)));

    private void AskForReplacementSave() => KeltoUser.GetProperties([PropertyPreset.receiveData], OnReplacementOffered);

    private void OnReplacementOffered(string properties)
    {
        if (replacing is { IsRunning: true }) return;

        var offer = RecordJson.Member(properties, nameof(PropertyPreset.receiveData));
        if (offer is null or "" or "{}") Preferences.DeleteKey(TakenOfferKey);
        else if (Fingerprint(offer) == Preferences.GetString(TakenOfferKey)) WithdrawOffer();
        else if (RecordJson.TryFromJson(offer, out GameData? save)) replacing = StartRoutine(ReplaceData(save, offer));
        else Log.Error("The replacement save cannot be read; the local one stays.");
    }

    private IEnumerator ReplaceData(GameData gameData, string offer)
    {
        var pause = Wait.RealSeconds(HomeCheckSeconds);
        while (!IsAtHome) yield return pause;
        if (!DataController.Instance.ReplaceData(gameData)) yield break;

        DataController.Instance.SaveAllData();
        Preferences.SetString(TakenOfferKey, Fingerprint(offer));
        Preferences.Save();
        MessageManager.Send(VekMessageType.OnReplaceData);
        WithdrawOffer();
        SceneController.Instance.LoadScene(Constants.SceneName.RESET);
    }

    private void WithdrawOffer() => SetUserProperties(PropertyPreset.receiveData, "");
}
