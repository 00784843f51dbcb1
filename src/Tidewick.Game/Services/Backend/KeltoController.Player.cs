/*
 * Reports the player's profile, progress counters and push token to the backend through KeltoUser.
 * Profile fields go out as properties, in one batch or singly, while the counters travel as a
 * dictionary of custom data that is also sent whenever the game is paused. The push token arrives
 * later through a callback, which compares it with the copy in Preferences before sending it as a
 * property.
 */
namespace Tidewick.Game.Services;

// Keeps the backend's record of the player up to date.
public sealed partial class KeltoController
{
    private const string PushTokenKey = "FCM_Token";

    public void SetUserProperties()
    {
        // Null when there is no Firebase controller or no signed-in user; email and firebaseId are
        // then sent as empty strings.
        var user = FirebaseServiceController.InstanceOrNull?.firebaseUser;
        KeltoUser.SetUserProperties(
        [
            new(PropertyPreset.name, PlayerPrefController.PlayerName),
            new(PropertyPreset.avatar, $"{PlayerPrefController.AvatarIndex}"),
            new(PropertyPreset.facebookId, PlayerPrefController.FBUserID),
            new(PropertyPreset.email, user?.Email ?? ""),
            new(PropertyPreset.firebaseId, user?.UserId ?? ""),
            new(PropertyPreset.lang, GetLang()),
            new(PropertyPreset.userType, GetUserType()),
            new(PropertyPreset.scene, Stage.Active.Name),
            new Property(PropertyPreset.deviceName, Device.Current.Model),
        ]);
    }

    public void SetUserProperties(PropertyPreset name, string value) => KeltoUser.SetUserProperties([new Property(name, value)]);

    public void SetUserData() => KeltoUser.SetCustomData(new Dictionary<string, object?>
    {
        ["level"] = DataWrapperInfo.Level,
        ["energy"] = DataWrapperItem.Energy,
        ["gem"] = DataWrapperItem.Gem,
        ["user_type"] = GetUserType(),
        ["new_user_type"] = PlayerClassifyController.GetNewPlayerClassifyLevel(),
        ["total_ads_reward"] = DataWrapperInfo.gameData.totalAdsRewardWatched,
        ["total_ads_full"] = DataWrapperInfo.gameData.totalAdsFullWatched,
        ["total_play_time"] = DataWrapperInfo.TotalPlayTime,
        ["total_iap"] = DataWrapperIAP.GetTotalIAPBought(),
    });

    /// <summary>Hands the push token to the backend when it has changed. The token itself is never logged.</summary>
    public void SetFCMToken() => Launch.Service<IPushMessaging>().GetToken(OnPushToken, failure => Log.Error(failure.Message));

    protected override void OnPause(bool paused)
    {
        // An exception while the counters are gathered or handed over ends here as a log line, so
        // it cannot disturb the rest of the pause.
        try
        {
            if (paused) SetUserData();
        }
        catch (Exception)
        {
            Log.Error("Kelto Set Data Error");
        }
    }

    private void OnPushToken(string token)
    {
        // A token equal to the stored one stops here, so repeated calls to SetFCMToken send
        // nothing new.
        if (token == Preferences.GetString(PushTokenKey)) return;
        Preferences.SetString(PushTokenKey, token);
        SetUserProperties(PropertyPreset.fcmToken, token);
        Log.Info("Marn: Sent a new push token");
    }
}
