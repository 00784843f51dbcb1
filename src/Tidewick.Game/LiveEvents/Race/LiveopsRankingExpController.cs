namespace Tidewick.Game.LiveEvents;

/// <summary>The event in which experience is a race against four rivals, one board after another and rank by rank.</summary>
public sealed class LiveopsRankingExpController()
    : LiveopsController<LiveopsRankingExpController, LiveopsRankingExpConfig, LiveopsRankingExpData>(EVENT_ID)
{
    public const string EVENT_ID = "liveops_ranking_exp";
    public const int Rivals = 4;

    private const double SecondsBetweenChecks = 60;

    private double timeStampCheck;

    public event Action? onCompleteBoard;
    public event Action? onStartBoard;

    /// <summary>The current board. Like the three below, it is only there while the event runs.</summary>
    public RankData Board => Data!.ranks[^1];

    public int MaxPoint => Config!.GetRank(Board.rank)!.maxPoint;

    /// <summary>The player's place now, or for good once the board is complete.</summary>
    public int Place => Board.IsComplete ? Board.top : GetPlayerTop();

    private int RivalsAtFinish => Data!.bots.Count(bot => bot.currentPoint >= MaxPoint);

    /// <summary>A tie counts for the player.</summary>
    public int GetPlayerTop() => 1 + Data!.bots.Count(bot => bot.currentPoint > Board.point);

    public CountObject[] RollPrize(int place) =>
        [.. LiveopsUtils.FormatRewards(Config!.GetRank(Board.rank)!.topRewards[place - 1].rewards)];

    public void AddPoint(int point)
    {
        Board.point += point;
        RaiseUpdatePoint();
        CheckCompleteBoard(auto: false);
        SaveData();
    }

    /// <summary>A win leads to the next rank, and a loss to the same again.</summary>
    public void StartNewBoard(Action? onCompleteGetBot = null)
    {
        if (Data is null) return;

        int rank = Data.ranks is [.., var last] ? last.rank + (last.IsWon ? 1 : 0) : 1;
        Data.ranks.Add(new RankData { rank = rank, timeStart = TimeManager.UnixTimeNow });
        Data.isWaitingForNewRank = false;
        OnReceiveBotsData(CreateFakeBots());
        onCompleteGetBot?.Invoke();
        SaveData();
    }

    /// <summary>Records that the result of the board has been seen and its prize, if any, paid.</summary>
    public void WaitForNewRank()
    {
        if (Data is null || !Board.IsComplete) return;

        Data.isWaitingForNewRank = true;
        SaveData();
    }

    /// <summary>Whether this call completed the board. One that is complete already keeps its place.</summary>
    public bool CheckCompleteBoard(bool auto)
    {
        if (auto && !TakeTurnToCheck()) return false;
        if (Data is null || Board.IsComplete) return false;

        if (Board.point < MaxPoint) CalculateBotsPoint();
        if (Board.point >= MaxPoint || RivalsAtFinish >= RankData.WinningPlaces) CompleteBoard();
        SaveData();
        return Board.IsComplete;
    }

    public bool AutoCheckCompleteBoard() => CheckCompleteBoard(auto: true);

    public void CalculateBotsPoint()
    {
        foreach (var bot in Data!.bots)
        {
            bot.CalculatePoint(TimeManager.UnixTimeNow - Board.timeStart);
            if (bot.top == 0 && bot.currentPoint >= MaxPoint) bot.top = Data.bots.Max(rival => rival.top) + 1;
        }

        RaiseUpdatePoint();
    }

    protected override void OnStarted() => StartNewBoard();

    protected override void OnContinued()
    {
        if (Data!.ranks.Count == 0) StartNewBoard();
        CalculateBotsPoint();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        AutoCheckCompleteBoard();
    }

    private bool TakeTurnToCheck()
    {
        if (Time.Real - timeStampCheck < SecondsBetweenChecks) return false;

        timeStampCheck = Time.Real;
        return true;
    }

    private List<BotData> CreateFakeBots()
    {
        var table = JsonHelper.ArrayFromJson<BotDataWrapper>(Assets.Text("RankingExpBotData") ?? "[]");
        return [.. Array.Find(table, row => row.rank == LiveopsRankingExpConfig.Clamp(Board.rank))?.bots.PickRandom(Rivals) ?? []];
    }

    private void OnReceiveBotsData(List<BotData> bots)
    {
        bots.ForEach(bot => bot.Setup(Duration * Utils.SecondsPerMinute));
        Data!.bots = bots;
        onStartBoard?.Invoke();
    }

    private void CompleteBoard()
    {
        Board.top = 1 + RivalsAtFinish;
        KeltoEXPRanking.EndEvent(LineData!.currentEventId, Board.rank, TimeManager.UnixTimeNow - Board.timeStart, Board.point);
        onCompleteBoard?.Invoke();
    }
}
