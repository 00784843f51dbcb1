/*
 * Keeps the boat's berth in step with its order board. OnStart picks the first state from the
 * unlock conditions and the board; later, messages unlock the boat or send it away, and Arrive
 * brings it back when the countdown ends or the wait panel calls for it. State changes go through
 * SetState, which redraws the boat, rechecks the tick and, for Away, starts the countdown.
 */
namespace Tidewick.Game.Production;

/// <summary>The trade boat on the map: moored while it has orders, and away from the last delivery to the end of the cycle.</summary>
public sealed partial class OrderSourceObject : Component, ITouchableGridObject, IMessageHandle
{
    public string id = "";
    public int unlockLevel;
    public string unlockQuestId = "";

    private const float TickAfterRecallSeconds = 3.5f;
    private static readonly Wait TickInterval = Wait.RealSeconds(1);

    private bool isUnlocked;
    private Routine? tickCheck;

    public enum Berth { Empty, Moored, Away }

    public Berth State { get; private set; }

    public bool CanUnlock => DataWrapperInfo.Level >= unlockLevel && DataWrapperQuest.IsQuestCompleted(unlockQuestId);

    /// <summary>
    /// A board counts only while its cycle runs: with all orders delivered but 0 seconds left this
    /// is false, and OnStart would moor the boat.
    /// </summary>
    public bool HasComplete => Board is { } board && board.SecondsLeft() > 0 && board.CompleteCount == board.orders.Count;

    private OrderSourceState? Board => DataWrapperOrder.GetOrderSource(id);

    public void OnClick()
    {
        if (State == Berth.Moored) TradeBoatUI.ShowStatic();
        else if (State == Berth.Away) OnClickInactiveSource();
    }

    public void OnClickInactiveSource() => TradeBoatWaitUI.Instance.Show(() =>
    {
        Arrive();
        // The 3.5 seconds outlast the 3-second sail in, so checking restarts once the boat is in
        // place.
        this.InvokeUnique(StartTickCheck, TickAfterRecallSeconds);
    });

    /// <summary>Sails in and moors. A newly unlocked boat stays out of sight until this, or the next visit to the island.</summary>
    public void Arrive()
    {
        // The countdown and the recall both lead here; whichever comes second must not replay the
        // arrival.
        if (State == Berth.Moored) return;
        // Comes before the animation because it swaps the buoy for the boat and makes the figure
        // visible.
        SetState(Berth.Moored);
        animator.Play("Appear");
        if (Figure.Picture.IsOnScreen) AudioManager.Play("sfx/boat");
    }

    /// <summary>
    /// Comparing with true also hides the tick when there is no board.
    /// </summary>
    public void CheckTickIcon() => tickIcon.SetActive(State == Berth.Moored && Board?.CanDeliverAny() == true);

    public void Handle(Message message)
    {
        // Order matters: a message whose guard fails goes on to the next matching case. A delivery
        // that leaves orders open thus skips the departure and only rechecks the tick. Each guard
        // covers both message types listed in its case.
        switch (message.type)
        {
            case VekMessageType.OnLevelUp or VekMessageType.OnCompleteQuest when !isUnlocked && CanUnlock:
                isUnlocked = true;
                if (PlayerPrefController.SkipTutorial && !HasComplete) SetState(Berth.Moored);
                break;
            case VekMessageType.OnCompleteTradeOrder when isUnlocked && HasComplete:
                SetState(Berth.Away);
                break;
            case VekMessageType.OnDataChange or VekMessageType.OnCompleteTradeOrder:
                CheckTickIcon();
                break;
        }
    }

    protected override void OnStart()
    {
        this.SubscribeUntilDestroyed(
            VekMessageType.OnDataChange, VekMessageType.OnCompleteTradeOrder, VekMessageType.OnLevelUp, VekMessageType.OnCompleteQuest);
        isUnlocked = CanUnlock;
        if (isUnlocked)
        {
            // The board has to exist before SetState below, since HasComplete and the tick read
            // it.
            TradeBoard.Require(id);
            StartTickCheck();
        }

        SetState(!isUnlocked ? Berth.Empty : HasComplete ? Berth.Away : Berth.Moored);
    }

    private void SetState(Berth state)
    {
        State = state;
        ShowState();
        CheckTickIcon();

        // The panel may renew the board between two looks at the clock, which also ends the wait.
        if (state == Berth.Away) textCountDown.Run(() => HasComplete ? Board!.SecondsLeft() : 0, Arrive);
    }

    private void StartTickCheck()
    {
        // Stops the earlier loop, so that two never run side by side.
        tickCheck?.Stop();
        tickCheck = StartRoutine(KeepCheckingTick());
    }

    private IEnumerator KeepCheckingTick()
    {
        while (true)
        {
            yield return TickInterval;
            CheckTickIcon();
        }
    }
}
