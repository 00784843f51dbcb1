namespace Tidewick.Game.Monetisation;

/// <summary>The daily prize wheel: one free spin, a few for adverts and any number for gems. Every tenth spin opens a box.</summary>
public sealed partial class PirateWheel : BasePopup<PirateWheel>
{
    private const string Source = Constants.AdsName.PIRATE_WHEEL;
    private const int GemPrice = 2;
    private const float ScaleSeconds = 0.5f;
    private const float AfterAdvertSeconds = 0.5f;

    private static readonly RewardedAdvert Advert = new(Source);

    private readonly WheelData data = RecordJson.FromJson<WheelData>(Assets.Text("PirateWheelData")!);
    private readonly WheelState state = DataWrapperInfo.CurrentMap.wheelState;

    private bool IsNewDay => !Utils.IsToday(state.resetTimeStamp);

    private int SecondsToReset => IsNewDay ? 0 : Utils.SecondsToMidnight;

    public void Show()
    {
        Open();
        raycastBlock.SetActive(false);
        popupInfo.SetActive(false);
        circleWheel.Node.Rotation = 0;
        CountDownToReset();
        if (btnSpinAds.Node.IsActive) Advert.LogShown();
        ShowProgress();
        if (state.adsSpinOwed > 0) TurnOwedSpin();
    }

    public void OnClickClose() => ShrinkPanel(ScaleSeconds).OnComplete(OnCloseComplete);

    public void OnClickTurnWheelFree() =>
        TurnWheel("free", charge: () =>
        {
            state.freeSpinToday = false;
            PirateWheelNoti.LastFreeSpin = TimeManager.UnixTimeNow;
        });

    public void OnClickTurnWheelAds()
    {
        var hasEarnRewarded = false;
        FirebaseServiceController.Instance.LogAdsClick(Source);
        AdsController.Instance.ShowVideoReward(EarnSpin, OnClosed, Source);

        void EarnSpin()
        {
            hasEarnRewarded = true;
            OweSpin();
        }

        void OnClosed()
        {
            if (!hasEarnRewarded || IsDestroyed) return;

            // Blocked already, so that no other spin can take the place of the one that was earned.
            raycastBlock.SetActive(true);
            this.DelayWhileAlive(TurnOwedSpin, AfterAdvertSeconds);
        }
    }

    public void OnClickTurnWheelGem()
    {
        if (DataWrapperItem.Gem >= GemPrice) TurnWheel("gem", TakeGems);
        else FlashSaleGem.CheckSpawn();
    }

    public void OnClickBox(int box) => popupInfo.Init(data.mileStoneRewards[box].array, boxes[box]);

    protected override void OnOpen()
    {
        AudioManager.Play("sfx/popup_open");
        popup!.PopIn(ScaleSeconds);
    }

    private static void TakeGems()
    {
        DataWrapperItem.Gem -= GemPrice;
        GameUtils.LogCurrencySpend(Constants.ID.GEM_ID, Source, GemPrice);
    }

    // The advert is counted once it has been watched, and its spin is kept until it pays out, across a quit.
    private void OweSpin()
    {
        state.adsSpinToday++;
        state.adsSpinOwed++;
        Advert.Count();
        DataController.SaveData();
    }

    private void TurnOwedSpin() => TurnWheel("ads", charge: () => state.adsSpinOwed--);

    private void CountDownToReset()
    {
        if (IsNewDay)
        {
            (state.resetTimeStamp, state.adsSpinToday, state.freeSpinToday) = (TimeManager.UnixTimeNow, 0, true);
            DataController.SaveData();
        }

        RefreshButtons();
        textCountDown.Run(() => SecondsToReset, CountDownToReset);
    }

    private void RefreshButtons()
    {
        var advertsLeft = AdsController.Instance.GetAdsSettingByName(Source).adsQuota - state.adsSpinToday;
        textAdsRemaining.Follow(() => $"{GameUtils.GetTranslateText("Remaining")}: {advertsLeft}");
        btnSpinFree.SetActive(state.freeSpinToday);
        btnSpinAds.SetActive(!state.freeSpinToday && advertsLeft > 0 && Advert.IsOnOffer);
        btnSpinGem.SetActive(!state.freeSpinToday);
    }

    /// <summary>The slots in clockwise order, and the boxes along the bar.</summary>
    public sealed class WheelData
    {
        public WheelRewardData[] rewards = [];
        public CountArray[] mileStoneRewards = [];

        /// <summary>The slot that wins a draw from 0 to 99. The last one takes whatever the thresholds leave over.</summary>
        public int SlotOf(int draw) =>
            Array.FindIndex(rewards, slot => draw < slot.rate) is >= 0 and var index ? index : rewards.Length - 1;
    }

    /// <summary>The prize of one slot. Its rate is a threshold out of 100 that rises from slot to slot.</summary>
    public sealed class WheelRewardData
    {
        public string id = "";
        public int quantity;
        public int rate;
    }
}
