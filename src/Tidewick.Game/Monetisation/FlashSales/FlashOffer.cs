namespace Tidewick.Game.Monetisation;

/// <summary>
/// A sale that jumps in when a currency runs short, a few times a day at most. Closing it asks once more, with the same pack.
/// </summary>
/// <param name="key">The stem of its preferences.</param>
/// <param name="idPrefix">Its packs are named by this and the player's class, counted from 1.</param>
public abstract partial class FlashOffer<T>(string key, string idPrefix, string theme, string portrait) : Singleton<T>
    where T : FlashOffer<T>
{
    private const float OpenSeconds = 0.25f;
    private const float CheatOpenSeconds = 0.5f;

    /// <summary>The offer or its confirmation is on screen.</summary>
    public static bool IsActive => InstanceOrNull is { background.Node.IsActive: true };

    /// <summary>How long the offer and the confirmation take to come and go.</summary>
    protected abstract float SwapSeconds { get; }

    protected virtual float BackSeconds => SwapSeconds;

    private int ShowTime { get => Preferences.GetInt($"{key}_showtimeStamp"); set => Preferences.SetInt($"{key}_showtimeStamp", value); }

    private int BoughtToday { get => Preferences.GetInt($"{key}_boughttoday"); set => Preferences.SetInt($"{key}_boughttoday", value); }

    /// <summary>Call when the player cannot pay.</summary>
    public static void CheckSpawn()
    {
        if (UnaskedOffers.AreAllowed) InstanceOrNull?.AnswerShortage();
    }

    public void SpawnOnCheat(string packName)
    {
        if (IAPPackController.GetPackByName(packName) is { } pack) Show(pack, CheatOpenSeconds);
    }

    public void OnClickClose()
    {
        Shrink(mainPopup, SwapSeconds);
        mainPopup.CloseButton!.SetActive(false);
        Swell(confirmPopup, SwapSeconds);
    }

    public void OnClickNo() =>
        Shrink(confirmPopup, SwapSeconds, then: () =>
        {
            background.SetActive(false);
            OnRefused();
        });

    public void OnClickCloseConfirmPopup() => Shrink(confirmPopup, BackSeconds, then: () => ShowOffer(SwapSeconds));

    protected abstract void AnswerShortage();

    protected abstract void OnRefused();

    /// <summary>Takes the background away after a purchase, while the popups shrink.</summary>
    protected abstract void ClearBackground();

    protected virtual void OnClickBuyNow() { }

    /// <summary>Shows the pack of the player's class, unless its cooldown or the day's quota forbids.</summary>
    protected bool TryShow()
    {
        var pack = IAPPackController.GetPackByName($"{idPrefix}{PlayerClassifyController.GetPlayerClassifyLevel() + 1}");
        if (pack is null) return false;

        if (!Utils.IsToday(ShowTime)) CountPurchases(0);
        else if (TimeManager.UnixTimeNow - ShowTime < pack.showCoolDown) return false;

        Log.Info($"Marn: {BoughtToday}_{pack.quota}");
        if (BoughtToday >= pack.quota) return false;

        ShowTime = TimeManager.UnixTimeNow;
        Show(pack, OpenSeconds);
        return true;
    }

    private static void Swell(WindowFrame window, float seconds)
    {
        window.SetActive(true);
        window.PopIn(seconds);
    }

    private static void Shrink(WindowFrame window, float seconds, Action? then = null) =>
        window.PopOut(seconds).OnComplete(() =>
        {
            window.SetActive(false);
            then?.Invoke();
        });

    private void Show(Pack pack, float seconds)
    {
        var items = pack.Contents;
        Sheet.Show(pack, items.FirstOrDefault(), items.Skip(1));
        buttonBuyConfirm.SetupPack(pack.name);
        if (items is [var (id, amount), ..]) confirmElement.Show(id, amount);
        else confirmElement.Hide();

        Tween.Kill(canvasGroup);
        Tween.Kill(confirmPopup.Node);
        canvasGroup.Alpha = 1;
        confirmPopup.SetActive(false);
        background.SetActive(true);
        Node.BringToFront();
        AudioManager.Play("sfx/popup_open");
        ShowOffer(seconds);
    }

    private void ShowOffer(float seconds)
    {
        mainPopup.CloseButton!.SetActive(true);
        Swell(mainPopup, seconds);
    }

    private void OnBuyIAP(string packName)
    {
        CountPurchases(BoughtToday + 1);
        Preferences.Save();
        CloseAfterBought();
    }

    private void CloseAfterBought()
    {
        Shrink(mainPopup, SwapSeconds);
        Shrink(confirmPopup, SwapSeconds);
        ClearBackground();
    }

    private void CountPurchases(int today)
    {
        BoughtToday = today;
        Preferences.SetInt($"{key}_buytimeStamp", TimeManager.UnixTimeNow);
    }
}
