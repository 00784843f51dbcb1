namespace Tidewick.Game.MapObjects;

// The game offers the next thing to clear, so that a player at work needs one tap for each and not two.
public partial class Mineral
{
    private const int SuggestionsInARow = 5;
    private const int SuggestionLevel = 4;
    private const int SuggestionRange = 5;
    private const float NextStageBrightenSeconds = 0.05f;

    private static readonly PerLaunch<int> Suggested = new();

    /// <summary>False for what a tap never harvests.</summary>
    protected virtual bool HasCostBubble => Node.Get<CDRefreshMineral>() is not { IsCounting: true };

    private static int suggestCount
    {
        get => Suggested.Value;
        set => Suggested.Value = value;
    }

    private bool MaySuggest => DataWrapperInfo.Level >= SuggestionLevel && !TutorialController.IsRunning && !HasSeveralCosts;

    private bool IsWorthSuggesting =>
        !harvestingMinerals.Contains(this) && HasLevel && IsQuestDone && !HasSeveralCosts
        && HasCostBubble && bubble is not { IsActive: true };

    /// <summary>The game's own tap on something free. It opens the bubble, where the player's tap would start the work.</summary>
    public void SuggestClickFreeResource()
    {
        if (isHarvesting) return;
        Acknowledge();
        if (!IsQuestDone)
        {
            Notify.SayLocked(Data.unlockQuest);
            return;
        }

        MoveObjectUI.CancelPlacement();
        if (harvestUI.IsShowing) harvestUI.OnClick();
        TouchGridController.Outline(this);
        var preferred = Cast(mainCharacter);
        var james = CharacterController.James;
        harvestor = preferred is { IsHarvesting: true } && HasQueueAsLong(preferred, james) ? james : preferred;
        if (Approach(james) == Reach.None)
        {
            MarkBlockers();
            return;
        }
        ShowCostBubble();
        MessageManager.Send(VekMessageType.OnDataChange);
    }

    private static bool TakeBreak()
    {
        if (suggestCount < SuggestionsInARow) return false;
        suggestCount = 0;
        return true;
    }

    private void SuggestNeighbour(Character worker)
    {
        if (TakeBreak() || Data.spawn != "" || !MaySuggest) return;
        var from = worker.CellPos;
        var candidates = Surroundings.Minerals(CurrentCellPos, SuggestionRange)
            .Where(near => near.IsWorthSuggesting && !(near.CurrentCellPos.X > from.X && near.CurrentCellPos.Y > from.Y))
            .ToList();
        var next = candidates.Find(near => near.IsFree && worker.CanMoveTo(near))
            ?? candidates.Find(near => near.Cost.id == Constants.ID.ENERGY_ID && worker.CanMoveTo(near));

        if (next is null) suggestCount = 0;
        else next.Suggest(asFree: next.IsFree, brightenAfter: 0);
    }

    // A stage that comes while another bubble is up, the player's own or one the game offered after an order, is not offered:
    // its bubble would put the other one away at once, from under a finger that may be on its way to it.
    private void SuggestNextStage(Mineral stage)
    {
        if (!MaySuggest || !stage.HasCostBubble || HarvestMineralUI.IsAnyShowing || TakeBreak()) return;
        var asFree = stage.IsFree && id != Constants.ID.TREE_OF_LIFE_ID;
        stage.DelayInvoke(() =>
        {
            if (!HarvestMineralUI.IsAnyShowing) stage.Suggest(asFree, NextStageBrightenSeconds);
        }, 0, selfRoutine: true);
    }

    // The release of the player's own tap dims the new bubble, so it is brightened afterwards.
    private void Suggest(bool asFree, float brightenAfter)
    {
        if (asFree) SuggestClickFreeResource();
        else OnClick();
        this.DelayInvoke(harvestUI.Activate, brightenAfter, selfRoutine: true);
        suggestCount++;
    }
}
