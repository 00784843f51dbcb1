/*
 * Reports the player's arrival on an island as analytics user properties and a first-join event.
 * MapManager calls RefreshProfile and then NoteFirstVisit as it registers, and saves the data
 * afterwards.
 */
namespace Tidewick.Game.World;

/// <summary>What analytics learns when the player arrives on an island.</summary>
internal static class IslandVisit
{
    private static IAnalytics Analytics => Launch.Service<IAnalytics>();

    public static void RefreshProfile(int mapId)
    {
        Analytics.SetUserProperty("Map", $"{mapId}");
        // The stored value only rises: returning to island 1 after island 3 reports Map 1 but
        // keeps 3.
        if (mapId > PlayerPrefController.SetPropertyMap) PlayerPrefController.SetPropertyMap = mapId;
        Analytics.SetUserProperty("Level", $"{DataWrapperInfo.Level}");
        Analytics.SetUserProperty("paying_type", $"t{PlayerClassifyController.GetPlayerClassifyLevel()}");
        CountDays(TimeManager.UnixTimeNow);
    }

    public static void NoteFirstVisit(int mapId)
    {
        // Zero means never visited, so the stamp set below limits the join event to once per
        // island.
        if (DataWrapperMap.GetMapInitTimeStamp(mapId) != 0) return;
        DataWrapperMap.SetMapInitTimeStamp(mapId, TimeManager.UnixTimeNow);
        Analytics.LogEvent($"join_map_{mapId}", ("level_name", $"{DataWrapperInfo.Level}"));
    }

    private static void CountDays(int now)
    {
        if (DataWrapperInfo.FirstDayTimeStamp == 0) DataWrapperInfo.FirstDayTimeStamp = now;
        // On the first visit the stamp has just been set to now, so this reports 0.
        Analytics.SetUserProperty("retent_type", $"{(now - DataWrapperInfo.FirstDayTimeStamp) / Utils.SecondsPerDay}");

        var date = Utils.ConvertFromUnixTime(now);
        // Packs year, month and day into one number: 2000, 3, 5 gives 20000305.
        var today = date.Year * 10000 + date.Month * 100 + date.Day;
        var daysPlayed = DataWrapperInfo.GetAllDayPlayed();
        if (daysPlayed.Contains(today)) return;
        daysPlayed.Add(today);
        Analytics.SetUserProperty("days_played", $"{daysPlayed.Count}");
    }
}
