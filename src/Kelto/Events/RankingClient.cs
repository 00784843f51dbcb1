namespace Kelto.Events;

/// <summary>The records and calls that both types of ranking event have in common.</summary>
public abstract class RankingClient : ContestClient
{
    /// <summary>A score that comes too soon after the last is dropped; the next one carries the total anyway.</summary>
    private protected static void SendScore(string url, string eventId, int score)
    {
        if (KeltoMonoBehaviour.GetInstance() is not { } core || !core.IsAllowSendScore()) return;
        Service.Post(url, new EventScoreUpdateData { eventId = eventId, score = score });
        core.ResetTimeSendScore();
    }

    private protected static void GetFinished(string url, Action<EventFinishedData[]>? onComplete, ErrorCallback? onError) =>
        Service.GetList(url, (EventFinishedRawData raw) => new EventFinishedData(raw), onComplete, onError);

    private protected static void GetBoard(string url, Action<UserData[]>? onComplete, ErrorCallback? onError) =>
        Service.PostJson(url, "", Service.ListOf((string row) => new UserData(row), onComplete), onError);

    /// <summary>One row of a board, read from "id|name|avatar|score". Any fifth field marks the player's own.</summary>
    public sealed class UserData()
    {
        public string userId = "";
        public string userName = "";
        public string avatar = "";
        public int score;
        public bool isSelf;

        public UserData(string row) : this()
        {
            var fields = new PipedRow(row, leastFields: 4);
            (userId, userName, avatar, score, isSelf) = (fields[0], fields[1], fields[2], fields.Number<int>(3), fields.Count > 4);
        }
    }

    /// <summary>Where the player finished, and what that wins.</summary>
    public abstract class Finish : ISerializableObject
    {
        public string id = "";
        public int top;
        public string reward = "";
        public string milestones = "";
    }

    /// <summary>A finished event as it is sent.</summary>
    public sealed class EventFinishedRawData : Finish
    {
        public string[] topPlayerRawDatas = [];
    }

    /// <summary>A finished event and its final board.</summary>
    public sealed class EventFinishedData() : Finish
    {
        public UserData[] topPlayerDatas = [];

        public EventFinishedData(EventFinishedRawData raw) : this()
        {
            (id, top, reward, milestones) = (raw.id, raw.top, raw.reward, raw.milestones);
            topPlayerDatas = [.. raw.topPlayerRawDatas.Select(row => new UserData(row))];
        }
    }

    /// <summary>The body of a score report.</summary>
    public sealed class EventScoreUpdateData : ISerializableObject
    {
        public string eventId = "";
        public int score;
    }
}
