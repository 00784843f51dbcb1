/*
 * Fills the options popup from live state on each Show: device id, switch marks, account rows and
 * version line. The audio and preference classes and the cloud user hold the values, and the
 * switch handlers write straight back to them. Logging out runs in steps: it posts the player's
 * data, waits UploadSeconds, then drops the user and redraws the account rows.
 */
namespace Tidewick.Game.Services;

/// <summary>The options, the player's account, and the way to the other service panels.</summary>
public sealed partial class SettingPanel : BasePopup<SettingPanel>
{
    private const float UploadSeconds = 0.5f;

    private static AudioManager Audio => AudioManager.Instance;

    public void Show()
    {
        Open();
        textId.Text = Device.Current.Id;
        RefreshSwitches();
        RefreshAccount();
        RefreshVersionText();
    }

    /// <summary>Asks for a rating, unless the player has rated or chosen to write instead.</summary>
    public void ShowOutsidePanel()
    {
        if (!RatingMarks.HasRated && !RatingMarks.ChoseFeedback) OnClickLikeUs();
    }

    /// <summary>
    /// Joins the version and the player's class level with a t: version 1.4 at level 2 reads 1.4t2.
    /// </summary>
    private void RefreshVersionText() =>
        textVersion.Text = $"{BuildVersion.Load().version}t{PlayerClassifyController.GetPlayerClassifyLevel()}";

    private void RefreshSwitches()
    {
        // A slash marks an option that is off, hence the negation of each setting.
        slashMusic.SetActive(!Audio.Music);
        slashSound.SetActive(!Audio.SFX);
        slashNoti.SetActive(!PlayerPrefController.Notification);
        slashVibration.SetActive(!Audio.Vibration);
    }

    private void RefreshAccount()
    {
        var user = FirebaseServiceController.Instance.firebaseUser;
        btnLogin.SetActive(user is null);
        btnLogout.SetActive(user is not null);
        // The reminder needs both no user and a flag of 1; OnClickLogin sets the flag to 0.
        loginIcon.SetActive(user is null && PlayerPrefController.isLoginNotiActive == 1);
        textSignedOut.SetActive(user is null);
        textEmail.SetActive(user is not null);
        textEmail.Text = user?.Email ?? "";
    }

    private void OnClickMusic() => Audio.Music = !Audio.Music;

    private void OnClickSound() => Audio.SFX = !Audio.SFX;

    private void OnClickVibration() => Audio.Vibration = !Audio.Vibration;

    private void OnClickNoti() => PlayerPrefController.Notification = !PlayerPrefController.Notification;

    private void OnClickLogin()
    {
        LoginPanel.Instance.Show();
        PlayerPrefController.isLoginNotiActive = 0;
        RunTweenClosePopup();
    }

    private void OnClickLogout() => popupLogOut.Show();

    private void LogOut()
    {
        // Posted first, while firebaseUser is still set, because the LogOut below clears it.
        FirebaseServiceController.Instance.PostData(pushAllMap: true);
        this.DelayInvoke(() =>
        {
            AccountTransactionController.Instance.LogOut();
            // The popup may be gone after the wait, and then its rows must not be touched.
            if (!IsDestroyed) RefreshAccount();
        }, UploadSeconds);
    }

    private void OnClickFeedBack()
    {
        FeedbackPanel.Instance.Show();
        RatingMarks.OpenedFeedback = true;
    }

    private void OnClickLanguage() => LanguagePanel.Instance.Show();

    private void OnClickGiftCode() => GiftCodePanel.Instance.Show();

    private void OnClickLikeUs() => RatePanel.Instance.Show();

    private void OnClickPrivacy() => PrivacySetting.Instance.Show();
}
