/*
 * OnStart sets the library up through SampleScenes, and Sample then runs the whole tour when
 * called. Most calls return at once and answer through callbacks, so the log need not follow the
 * order of the calls. The other parts of the class add the analytics events and the keyboard
 * calls, and share TriggerPoint and LogJson with this one.
 */
using Kelto.Extension;
using Kelto.Validator;

namespace Tidewick.Game.DevTools.Samples;

/// <summary>Makes nearly every call of the library once, and logs the answers.</summary>
public sealed partial class KeltoSample : Component
{
    private const string TriggerPoint = "level7";
    private const int BoardScore = 1000;

    public void Sample()
    {
        ReadProperties();
        LogLevels();
        LogTasks();
        LogResources();
        LogAdverts();
        LogFunnel();
        KeltoTime.GetUTCTime(time => Log.Info($"Time: {time}"));
        ValidatorGiftCode.RedeemGiftCode(GameSettings.Current.SampleGiftCode,
            gift => Log.Info($"Gift code result: \n{gift}"), error => Log.Exception(new InvalidOperationException(error)));
        UseMailbox();
        KeltoUser.GetInviteCount(count => Log.Info($"Inivte Count: {count}"));
        UseLeaderboards();
        LogCounters();
    }

    /// <summary>Shows how a game tells the backend that it has taken the save that was sent to it.</summary>
    public static IEnumerator IEDelay()
    {
        // An iterator does nothing until a routine steps through it; the property is then set
        // after one second.
        yield return Wait.Seconds(1);
        KeltoUser.SetUserProperties([new Property(PropertyPreset.receiveData, "")]);
    }

    protected override void OnCreate() => KeltoMonoBehaviour.OnMaintain += LogMaintenance;

    /// <summary>
    /// Init is handed over as a delegate, so Configure decides when it runs.
    /// </summary>
    protected override void OnStart() => SampleScenes.Configure(KeltoCore.Instance.Init);

    /// <summary>
    /// The event belongs to the type and outlives this component. Without the removal, each new
    /// instance would add one more log line per message.
    /// </summary>
    protected override void OnDestroy() => KeltoMonoBehaviour.OnMaintain -= LogMaintenance;

    private static void LogMaintenance(string message) => Log.Info($"Main tain: {message}");

    private static void LogJson(string prefix, object value) => Log.Info(prefix + GeneralJson.Write(value));

    private static void ReadProperties()
    {
        KeltoUser.GetProperties([PropertyPreset.name], json =>
        {
            Log.Info($"User Properties: {json}");
            // The answer is JSON text, from which a single member is picked.
            Log.Info($"name: {RecordJson.Member(json, "name")}");
        });
        // Enum.GetValues sorts by value, so these are the five lowest presets. The range throws if
        // the enum has fewer than five.
        KeltoUser.GetProperties(Enum.GetValues<PropertyPreset>()[..5], json => Log.Info($"User Properties: {json}"));
    }

    private static void UseMailbox()
    {
        KeltoMailBox.ActivatedTriggerPoint(TriggerPoint,
            () => Log.Info($"Active TriggerPoint {TriggerPoint} success"), (_, _) => Log.Info($"Active TriggerPoint {TriggerPoint} false"));
        KeltoMailBox.GetMailCount(count => Log.Info($"Mail Count: {count}"));
        KeltoMailBox.GetMailNumber(number => Log.Info($"Mail Reward: {number?.Reward}"));
        // A null list counts as empty. Each mail goes through Read, which also marks it as read on
        // the backend.
        KeltoMailBox.GetMails(mails => Array.ForEach(mails ?? [], Read), "vi");
    }

    private static void Read(MailBoxItem mail)
    {
        LogJson("", mail);
        KeltoMailBox.ReadMail(mail.id,
            () => Log.Info($"Read mail '{mail.title}' success"), (_, _) => Log.Warning($"Read mail '{mail.title}' error"));
        // Only a mail that asks for input and has not been used gets an answer, so a second run
        // does not submit to a used one.
        if (mail is { type: MailContentType.Input, used: false })
            KeltoMailBox.SubmitInput(mail.id, "sample@tidewick.example", () => Log.Info("Submit Email success"));
    }

    private static void UseLeaderboards()
    {
        KeltoLeaderboard.UpdateScore(BoardScore, () => Log.Info("Update Score Leaderboard Success"));
        KeltoLeaderboard.GetLeaderBoardGlobal(null);
        KeltoLeaderboard.GetLeaderBoardInCountry(null);
        KeltoLeaderboadSeason.GetActiveEventsData(seasons =>
        {
            // Without an active season there is no id to post to, so the rest is skipped. Only the
            // first season is used.
            if (seasons is not [var season, ..]) return;
            LogJson("Event Leaderboard Season: ", season);
            KeltoLeaderboadSeason.UpdateScore(season.id, BoardScore, () => Log.Info("Update Score Leaderboard Season Success"));
            KeltoLeaderboadSeason.GetLeaderBoard(season.id, null);
        });
    }
}
