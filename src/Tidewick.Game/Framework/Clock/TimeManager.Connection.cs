namespace Tidewick.Game.Framework;

// Asking the server for the time, and what the player sees when it does not answer.
public sealed partial class TimeManager
{
    private const float PatienceSeconds = 5;

    private bool toldOfMissingBackend;

    // A backend that the host runs would keep this computer's time anyway, so once it cannot start the game keeps that itself.
    private static bool BackendCannotStart => Launch.FindService<IBackendHost>() is { HasFailedToStart: true };

    public void OnFailToRetrieve(string message)
    {
        if (BackendCannotStart)
        {
            PlayWithoutBackend();
            return;
        }

        Log.Error($"Marn: {message}");
        HideScreen();
        Launch.Service<IAnalytics>().LogEvent("connection_error");
        ShowPopupReconnect();
    }

    public void ShowPopupReconnect()
    {
        isValid = false;
        ShowPopup(() => GameUtils.GetTranslateText("Connection Error"), () => GameUtils.GetTranslateText("Connection Detail"));
    }

    /// <summary>Shows the error as it is: it comes from the code, not from the texts.</summary>
    public void ShowUnexpectedError(string error)
    {
        circleLoading.SetActive(false);
        ShowPopup(() => GameUtils.GetTranslateText("Unexpected Error"), () => error);
    }

    /// <summary>Testers may go on with the device's clock.</summary>
    public void Reconnect()
    {
        if (FirebaseServiceController.isTester) UpdateTime(Time.UtcNow);
        else RequestTime();
    }

    private void Connect()
    {
        StartRoutine(WatchForTimeout());
        if (Device.Current.IsOnline) RequestTime();
        else ShowPopupReconnect();
    }

    private void RequestTime()
    {
        if (BackendCannotStart) PlayWithoutBackend();
        else KeltoController.Instance.GetServerTime(UpdateTime, OnFailToRetrieve);
    }

    /// <summary>Says once what is missing, and goes on by the device's clock.</summary>
    private void PlayWithoutBackend()
    {
        UpdateTime(Time.UtcNow);
        if (toldOfMissingBackend) return;
        toldOfMissingBackend = true;
        ShowPopup(
            () => GameUtils.GetTranslateText("Playing Offline"), () => GameUtils.GetTranslateText("Playing Offline Detail"), offline: true);
    }

    private IEnumerator WatchForTimeout()
    {
        yield return Wait.RealSeconds(PatienceSeconds);
        while (Stage.Active.Name == Constants.SceneName.SPLASH)
        {
            if (circleLoading.IsActive) OnFailToRetrieve("Timeout");
            yield return Wait.RealSeconds(1);
        }
    }

    private void ShowPopup(Func<string> title, Func<string> text, bool offline = false)
    {
        textTitle.Follow(title);
        textError.Follow(text);
        buttonRetry.SetActive(!offline);
        buttonPlayOn.SetActive(offline);
        buttonUpdate.SetActive(false);
        popupReconnect.SetActive(true);
    }

    private void HideScreen()
    {
        popupReconnect.SetActive(false);
        circleLoading.SetActive(false);
    }
}
