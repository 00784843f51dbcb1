/*
 * Shows or hides a dot by comparing stored times with today, when it is enabled and when game data
 * changes.
 */
namespace Tidewick.Game.Monetisation;

/// <summary>The dot that says the day's spin is waiting.</summary>
public sealed class PirateWheelNoti : Component, IMessageHandle
{
    private const string LastFreeSpinKey = "pirate_wheel_timestamp";

    /// <summary>0 until the wheel is unlocked.</summary>
    public static int LastFreeSpin { get => Preferences.GetInt(LastFreeSpinKey); set => Preferences.SetInt(LastFreeSpinKey, value); }

    public void OnWheelUnlocked()
    {
        // Stored before the dot is switched on, because OnEnable hides it while the value is 0.
        LastFreeSpin = Utils.LongAgo;
        this.SetActive(true);
    }

    /// <summary>
    /// Opening the wheel on a new day sets the reset time to now, so the next data change hides the
    /// dot.
    /// </summary>
    public void Handle(Message message) => this.SetActive(!Utils.IsToday(DataWrapperInfo.CurrentMap.wheelState.resetTimeStamp));

    protected override IElement Build()
    {
        Node.Fill();
        return Kit.Dot();
    }

    protected override void OnEnable()
    {
        if (LastFreeSpin == 0 || Utils.IsToday(LastFreeSpin)) this.SetActive(false);
        else this.SubscribeUntilDestroyed(VekMessageType.OnDataChange);
    }
}
