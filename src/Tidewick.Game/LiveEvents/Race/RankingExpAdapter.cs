/*
 * Feeds received experience to the race controller and counts each board that starts by its rank.
 * Only messages about the experience item with a whole amount pass; other items are ignored.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>Turns experience into race points, one for one, and reports each new board.</summary>
public sealed class RankingExpAdapter() : LiveopsAdapter(
    Controller, LiveopsRankingExpController.EVENT_ID,
    LiveopsConstants.DIALOG_LIVEOPS_RANKING_EXP, LiveopsConstants.TUTORIAL_LIVEOPS_RANKING_EXP)
{
    protected override VekMessageType[] Messages => [VekMessageType.OnReceiveItem];
    /// <summary>
    /// The total over the whole run, not just the current board: 100 and then 40 make 140.
    /// </summary>
    protected override int Points => Controller.Data!.ranks.Sum(board => board.point);

    private static LiveopsRankingExpController Controller => LiveopsRankingExpController.Instance;

    public override void AssignDataCallback()
    {
        base.AssignDataCallback();
        // The controller raises this after adding the board, so the rank is already the new one.
        Controller.onStartBoard += () => Count($"Rank_{Controller.Board.rank}");
    }

    protected override void OpenPanel() => LiveopsRankingExpIconController.InstanceOrNull?.OnClick();

    protected override void OnMessage(Message message)
    {
        if (message is { type: VekMessageType.OnReceiveItem, data: [Constants.ID.EXP_ID, int amount] }) Controller.AddPoint(amount);
    }
}
