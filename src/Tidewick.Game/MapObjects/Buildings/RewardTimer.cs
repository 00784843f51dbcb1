namespace Tidewick.Game.MapObjects;

/// <summary>The wait between a building's rewards: its collect button, its countdown, and the way to end it for gems.</summary>
public sealed class RewardTimer
{
    public const int SixHours = 6 * Utils.SecondsPerHour;

    private const float PanelSeconds = 3;

    private readonly BuildingObject building;
    private Routine? countdown;

    public RewardTimer(BuildingObject building, Action onCollect, Action onFinish)
    {
        this.building = building;
        Button = new ItemBubble(building.Figure, onCollect);
        Panel = new CountdownBubble(building.Figure, () => SecondsLeft, onFinish);
    }

    public ItemBubble Button { get; }

    public CountdownBubble Panel { get; }

    public int Period { get; set; } = SixHours;

    public int SecondsLeft => building.State.timeStampCollect + Period - TimeManager.UnixTimeNow;

    public bool IsRunning => SecondsLeft > 0;

    public void Restart() => building.State.timeStampCollect = TimeManager.UnixTimeNow;

    public void ShowButton() => Button.ShowReward(building.Reward);

    /// <summary>Stops watching the clock and hides both bubbles.</summary>
    public void Clear()
    {
        countdown?.Stop();
        Panel.Hide();
        Button.Hide();
    }

    /// <summary>Calls back when the wait is over, which may be at once.</summary>
    public void Watch(Action? onOver = null)
    {
        countdown?.Stop();
        countdown = building.StartRoutine(CountDown(onOver));
    }

    /// <summary>Shows the time left for a moment, over a looping sound if there is one.</summary>
    public void ShowPanel(string waitingClip)
    {
        if (Panel.IsShowing) return;
        Panel.Show(() => GameUtils.GetTranslateText($"name_{building.id}"), PanelSeconds);
        if (Assets.Sound(waitingClip) is not { } clip) return;
        AudioManager.Instance.PlaySfx(clip, isLoop: true);
        Panel.WhenDisabled(() => AudioManager.Instance.StopSfx(clip));
    }

    public bool TryPayToFinish() => IsRunning && GemSkip.TryPay(SecondsLeft, $"reduce_time_{building.id}");

    public void Finish(string clip)
    {
        Panel.HideSoon();
        countdown?.Stop();
        AudioManager.Play(clip);
        building.State.timeStampCollect = 0;
        DataController.SaveData(true);
    }

    private IEnumerator CountDown(Action? onOver)
    {
        while (IsRunning) yield return Wait.RealSecond;
        Panel.Hide();
        onOver?.Invoke();
    }
}
