namespace Tidewick.Tools;

public sealed partial class TestGame
{
    /// <summary>A game on the dice board, with so many rolls paid for.</summary>
    public static TestGame LaunchDiceBoard(int rolls = 0, TestSetup? setup = null)
    {
        var game = LaunchEvent(LiveopsDiceController.EVENT_ID, setup: setup);
        game.WaitUntil(() => LiveopsDiceMainUI.IsShowing);
        LiveopsDiceController.Instance.AddEnergy(rolls * LiveopsDiceController.Instance.RollPrice);
        LiveopsDiceMainUI.Instance.UpdateRollCount();
        return game;
    }

    /// <summary>Opens the board from its icon, which ignores a tap that comes too soon after the last.</summary>
    public void OpenDiceBoard()
    {
        Advance(2);
        Click(LiveopsDiceIconController.Instance.Badge.Button);
    }

    /// <summary>Rolls a number that leads to a reward, and waits for its panel.</summary>
    public void RollDieToReward(int face)
    {
        LiveopsDiceMainUI.Instance.OnClickRoll(face);
        WaitUntil(() => LiveopsDiceMainUI.Instance.rewardPanel.IsOpen);
        Advance(0.4);
    }

    /// <summary>A game in which the race has just begun, with its panel closed.</summary>
    public static TestGame LaunchRace()
    {
        var game = LaunchEvent(LiveopsRankingExpController.EVENT_ID);
        game.Click(LiveopsRankingExpIconController.Instance.popup!.MainFrame.CloseButton!);
        game.Advance(0.5);
        return game;
    }

    public LiveopsRankingExpUI OpenRace()
    {
        Click(LiveopsRankingExpIconController.Instance.Badge.Button);
        Advance(0.4);
        return LiveopsRankingExpIconController.Instance.popup!;
    }
}
