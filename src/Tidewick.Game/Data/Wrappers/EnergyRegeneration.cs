/*
 * Waits for the clock, pays what was earned since the saved stamp, then ticks once a real second.
 * Points are worked out from that stamp and not by counting ticks, so time away needs no rule of
 * its own. Add moves the stamp on by what it paid, and a full bar moves it to now.
 */
namespace Tidewick.Game.Data;

/// <summary>Gives back a point of energy every two minutes up to the capacity, also for the time the game was closed.</summary>
internal static class EnergyRegeneration
{
    private const int Period = Constants.Value.ENERGY_REFILL_TIME;

    private static int Room => DataWrapperInfo.MaxEnergy - DataWrapperItem.Energy;

    /// <summary>
    /// At 120 seconds a point, 250 seconds give 2 points, or 1 when there is room for only 1.
    /// </summary>
    private static int PointsDue => Math.Min((TimeManager.UnixTimeNow - CountedFrom) / Period, Room);

    private static int CountedFrom
    {
        get => BaseDataWrapper.gameData.energyAddTimeStamp;
        set => BaseDataWrapper.gameData.energyAddTimeStamp = value;
    }

    public static IEnumerator Run()
    {
        yield return Wait.Until(() => TimeManager.HasInit);
        if (PointsDue > 0) Add(PointsDue);
        DataWrapperInfo.EnergyCoolDown = Period;

        var second = Wait.RealSeconds(1);
        while (true)
        {
            Tick();
            yield return second;
        }
    }

    /// <summary>Time spent with a full bar earns nothing.</summary>
    public static void RestartIfFull()
    {
        if (Room > 0) return;
        CountedFrom = TimeManager.UnixTimeNow;
        DataWrapperInfo.EnergyCoolDown = Period;
    }

    private static void Tick()
    {
        if (Room <= 0)
        {
            RestartIfFull();
            return;
        }

        DataWrapperInfo.EnergyCoolDown = CountedFrom + Period - TimeManager.UnixTimeNow;
        var points = PointsDue;
        if (points <= 0) return;

        Add(points);
        DataController.SaveData(includeMap: false);
        if (points > 1) MessageManager.Send(VekMessageType.OnDataChange, true);
    }

    private static void Add(int points)
    {
        DataWrapperItem.Energy += points;
        // Moves on by whole periods, so the remainder counts towards the next point: after 250
        // seconds, 2 points are paid and 10 seconds kept.
        CountedFrom = Math.Max(Math.Min(CountedFrom + points * Period, TimeManager.UnixTimeNow), 0);
        GameUtils.LogCurrencyEarn(Constants.ID.ENERGY_ID, "auto_replenish", points, Constants.GroupKelto.INGAME);
    }
}
