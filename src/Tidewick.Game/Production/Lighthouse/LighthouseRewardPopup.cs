/*
 * Lists the unlock rewards and lets the player claim them. Each row pairs a tool with the reward
 * at the same index, and its claim button calls EarnReward, which opens the reward panel and
 * records the claim on payment. The refresh passed to that panel then updates the rows and the dot
 * that the lighthouse panel shares with this popup.
 */
namespace Tidewick.Game.Production;

/// <summary>The reward that comes with each unlocked lighthouse tool, waiting to be claimed.</summary>
public sealed class LighthouseRewardPopup(IElement notiUnlockReward) : Component
{
    public LighthouseUnlockElement[] listElements = [];

    private readonly LighthouseUnlock[] datas = ConfigWrapperLighthouse.GetLighthouseUnlocks() ?? [];
    private readonly OpacityGroup group = new();
    private Action? onClose;

    public WindowFrame Frame { get; private set; } = null!;

    public void Show(Action onClose)
    {
        this.onClose = onClose;
        // Close turns this off, so it has to be turned on again at each opening.
        group.Interactable = true;
        this.SetActive(true);
        GameUtils.PlayPopupAppearAnimation(Node, group);
        ReFreshPopup();
    }

    public void ReFreshPopup()
    {
        foreach (var row in listElements) row.UpdateStatus(DataWrapperLighthouse.ItemUnlock);
    }

    /// <summary>The reward counts as claimed in the same save as its items.</summary>
    public void EarnReward(int index)
    {
        RewardPanel.Instance.Show(Refresh, $"lighthouse_unlock_{index}", Constants.GroupKelto.INGAME, datas[index].rewards);
        RewardPanel.Instance.WhenPaid(() => DataWrapperLighthouse.AddUnlockRewardToList(index));

        void Refresh()
        {
            ReFreshPopup();
            CheckNotiActive();
        }
    }

    public void Close()
    {
        // Input stops at once, while hiding and the caller's onClose wait for the animation to
        // end.
        group.Interactable = false;
        GameUtils.PlayPopupDisappearAnimation(Node, group, () =>
        {
            this.SetActive(false);
            onClose?.Invoke();
        });
    }

    /// <summary>
    /// Indexes start at 0, so ItemUnlock 2 means three rewards: two claimed gives 2 &lt;= 2 and
    /// shows the dot, three claimed hides it.
    /// </summary>
    public void CheckNotiActive() =>
        notiUnlockReward.Node.SetActive(DataWrapperLighthouse.GetUnlockRewardList().Count <= DataWrapperLighthouse.ItemUnlock);

    protected override IElement Build()
    {
        Node.Add(group);
        // Rows stop at the shorter of the two lists, which keeps datas[index] in range.
        var tools = LighthouseCraftingUI.toolsOfThisBuilding.Take(datas.Length);
        listElements = [.. tools.Select((toolId, index) => new LighthouseUnlockElement(toolId, index, EarnReward))];
        return Frame = Kit.Window("lighthouse_collection", Close,
            Kit.Column(20, Kit.Text("lighthouse_collection_advice"), Kit.Row(18, listElements)));
    }
}
