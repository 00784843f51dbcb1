namespace Tidewick.Game.Hud;

/// <summary>Lists rewards, and grants them when the player closes it.</summary>
public sealed partial class RewardPanel : BasePopup<RewardPanel>
{
    private readonly RewardClaim claim = new();
    private Action? onClose;

    /// <summary>Each <see cref="Show"/> sets it. Clear it afterwards when the items have been added already.</summary>
    public bool ShouldAddItemOnClose { get => claim.AddsItems; set => claim.AddsItems = value; }

    /// <summary>A panel apart from the island's own, hidden, for a screen to hold.</summary>
    public static RewardPanel CreateSeparate() => new RewardPanel().Hidden().Fill().Do(panel => panel.With(panel.pCanvasGroup));

    public void Show(Action? onClose, string logSource, string logGroup, params CountObject[] data)
    {
        // A loop, because the earlier callback may itself show rewards.
        while (claim.IsPending || this.onClose is not null) Grant();

        var rewards = Merge(data);
        this.onClose = onClose;
        Open();
        elementHolder.Show(rewards);
        claim.Owe(rewards, elementHolder.Cells, logSource, logGroup);
        ShouldAddItemOnClose = closeBtn.Interactable = true;
        AudioManager.Play("sfx/reward");
    }

    /// <summary>For recording that the rewards now shown were paid. Unlike the close action it also runs when the game is quit.</summary>
    public void WhenPaid(Action record) => claim.OnPaid = record;

    public void OnClickClose()
    {
        closeBtn.Interactable = false;
        RunTweenClosePopup();
        Grant();
    }

    private static CountObject[] Merge(CountObject[] data) =>
        [.. data.GroupBy(reward => reward.id, (id, same) => new CountObject(id, same.Sum(reward => reward.countObscured)))];

    private void Grant()
    {
        var granted = onClose;
        onClose = null;
        claim.Pay();
        granted?.Invoke();
    }
}
