namespace Tidewick.Game.Monetisation;

/// <summary>The HUD's reminder that a first purchase brings a bonus. A quest unlocks it, and any purchase ends it.</summary>
public sealed class FirstIAPIcon : Component, IMessageHandle
{
    public const string UNLOCK_QUEST = "q5_10";

    /// <summary>The decoration that comes with the first purchase.</summary>
    public const string Bonus = "d_45";

    public event Action? onClick;

    public static bool IsOnOffer => DataController.Instance.gameData is { firstIAPActive: true, hasFirstIAPBoost: false };

    public Button Button { get; private set; } = null!;

    public void OnClick()
    {
        PopupFirstIAP.Show(null);
        onClick?.Invoke();
    }

    public void Handle(Message message) =>
        Refresh(isUnlocked: message is { type: VekMessageType.OnCompleteQuest, data: [UNLOCK_QUEST, ..] });

    protected override IElement Build() =>
        Button = Kit.HudIcon("Offers/first_purchase_icon", OnClick, Kit.Text("first_iap_icon", Texts.SmallOutlined), Palette.Ribbon);

    protected override void OnCreate()
    {
        this.SubscribeUntilDestroyed(VekMessageType.OnCompleteQuest, VekMessageType.OnBuyIAP);
        Refresh(DataWrapperQuest.IsQuestCompleted(UNLOCK_QUEST));
    }

    private void Refresh(bool isUnlocked)
    {
        DataController.Instance.gameData.firstIAPActive |= isUnlocked;
        this.SetActive(IsOnOffer);
    }
}
