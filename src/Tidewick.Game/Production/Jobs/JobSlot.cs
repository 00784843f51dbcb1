namespace Tidewick.Game.Production;

/// <summary>A place in a panel's lane: empty, or a job that is queued, running or ready.</summary>
public abstract partial class JobSlot : JobView
{
    public const string FinishGemClip = "sfx/craft_done";

    /// <summary>How long a slot whose job was swapped for another ignores taps, so that a second tap meant for the old job
    /// cannot pay for, cancel or collect the new one.</summary>
    public const float SettleSeconds = 0.4f;

    /// <summary>How long the gem button of a slot whose job was swapped ignores taps while it asks for gems: paying cannot be
    /// undone, and the finger that freed the job before may well tap again where the new job's price now stands.</summary>
    public const float GemSettleSeconds = 1f;

    // Counted from the first frame after the swap, so that a tap made while a slow frame still showed the old job is ignored too.
    private double swappedAt = double.NegativeInfinity;

    public bool IsComplete => readyIcon.Node.IsShown;

    private bool IsSettling => IsSettlingFor(SettleSeconds);

    public override void Init(CraftState job)
    {
        if (CraftState is not null && CraftState != job) MarkSwap();
        base.Init(job);
        StopAllRoutines();
        var isReady = GetTimeRemain() == 0;
        Node.Name = job.id;
        icon.ShowIcon(isReady ? ProductOf(job) : job.id);
        ShowPhase(isReady ? Phase.Ready : Phase.Queued);
        if (!isReady) StartRoutine(CountDown());
    }

    public override void Hide()
    {
        if (CraftState is not null) MarkSwap();
        base.Hide();
        StopAllRoutines();
        Node.Name = GetType().Name;
        ShowPhase(Phase.Empty);
    }

    /// <summary>Collects the job if it is ready and there is room.</summary>
    public void Harvest()
    {
        if (IsComplete && CraftState is { } job) Collect(job);
    }

    public void OnClickComplete()
    {
        if (CraftState is not null && GemSkip.TryPay(GetTimeRemain(), "reduce_time_craft", "craft")) ForceComplete();
    }

    public void ForceComplete()
    {
        if (CraftState is null) return;
        DataWrapperTool.ForceCompleteCraft(CraftState);
        MessageManager.Send(VekMessageType.OnAlterCrafting);
        DataController.SaveData();
        AudioManager.Play(FinishGemClip);
    }

    public void OnClickCancel()
    {
        if (CraftState is not { } job) return;
        DataWrapperTool.CancelCraftItem(job);
        Hide();
        AnnounceCancel(job);
    }

    public void SetHighlightActive(bool isActive) => objHighlight.SetActive(isActive);

    protected abstract void Collect(CraftState job);

    protected override void OnUpdate()
    {
        if (double.IsPositiveInfinity(swappedAt)) swappedAt = Time.Real;
        IsIdle = true;
    }

    private bool IsSettlingFor(float seconds) => Time.Real - swappedAt < seconds;

    private void MarkSwap() => (swappedAt, IsIdle) = (double.PositiveInfinity, false);

    private void TapComplete()
    {
        if (!IsSettlingFor(GemSkip.IsFree(GetTimeRemain()) ? SettleSeconds : GemSettleSeconds)) OnClickComplete();
    }

    private void TapCancel()
    {
        if (!IsSettling) OnClickCancel();
    }

    private void TapHarvest()
    {
        if (!IsSettling) Harvest();
    }

    protected virtual void AnnounceCancel(CraftState job)
    {
        MessageManager.Send(VekMessageType.OnAlterCrafting);
        MessageManager.Send(VekMessageType.OnDataChange);
    }

    private IEnumerator CountDown()
    {
        while (GetTimeRemain() is > 0 and var seconds)
        {
            ShowPhase(HasStarted ? Phase.Running : Phase.Queued);
            ShowTimeLeft(seconds);
            yield return Wait.RealSecond;
        }
        MessageManager.Send(VekMessageType.OnAlterCrafting);
    }

    private void ShowTimeLeft(int seconds)
    {
        progress.Value = 1 - (float)seconds / Math.Max(Duration, 1);
        textTime.Text = Utils.FormatTimeSecond(seconds);
        btnComplete.ShowSkipPrice(seconds);
    }
}
