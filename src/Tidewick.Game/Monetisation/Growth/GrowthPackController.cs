/*
 * Puts the first growth fund with steps left to claim on the HUD and opens GrowthPackPanel for it.
 * OnRegistration chooses current and subscribes to messages only if a fund is left, so the message
 * handlers can use current without a null check. The wish to show the dot is kept in Preferences
 * and so outlasts a restart: a level-up or a new day can raise it, and a click on the icon clears
 * it.
 */
namespace Tidewick.Game.Monetisation;

/// <summary>The HUD's icon of the current growth fund. The next fund takes over when an island is next loaded.</summary>
public sealed class GrowthPackController : Singleton<GrowthPackController>, IMessageHandle
{
    private const string OpeningQuest = "qs_cau3";
    private const string ShouldNotifyKey = "growth_pack_should_noti";
    private const string OpenedAtKey = "growth_pack_noti_timestamp";
    private const string WasShownKey = "growth_pack_auto_show";
    private const string CanClaimAllKey = "is_enough_level_claim_all_growth";

    /// <summary>The first fund is offered one level before this step of it.</summary>
    private const int TemptingStep = 2;

    private readonly GrowthFund[] data = [new(0, "ConfigGrowthPack1", "growth_pack_1"), new(1, "ConfigGrowthPack2", "growth_pack_2")];
    private readonly Label textSale = Kit.Label(Texts.SmallOutlined);
    private readonly Label textIndex = Kit.Label(Palette.Gold.Text(36));
    private GrowthFund? current;

    /// <summary>Whether buying the current fund would pay every step at once.</summary>
    public static bool CanClaimAll
    {
        get => Preferences.GetInt(CanClaimAllKey) == 1;
        set => Preferences.SetInt(CanClaimAllKey, value ? 1 : 0);
    }

    public Button icon { get; private set; } = null!;

    public Shape noti { get; } = Kit.Dot();

    private static bool ShouldNotify
    {
        get => Preferences.GetInt(ShouldNotifyKey) == 1;
        set => Preferences.SetInt(ShouldNotifyKey, value ? 1 : 0);
    }

    public void AutoShowPopup() => Open(current, isAutomatic: true);

    public void OnClickIcon()
    {
        Open(current, isAutomatic: false);
        Preferences.SetInt(WasShownKey, 1);
        Preferences.SetInt(OpenedAtKey, TimeManager.UnixTimeNow);
        Notify(false);
    }

    public void OpenByCheat(string packName) =>
        Open(Array.FindLast(data, fund => fund.PackName == packName) ?? data[0], isAutomatic: false);

    public void Handle(Message message)
    {
        switch (message.type)
        {
            case VekMessageType.OnLevelUp:
                if (current!.Steps.Any(step => step.level == DataWrapperInfo.Level)) Notify(true);
                this.SetActive(IsOnOffer(current));
                break;
            case VekMessageType.OnDataChange when Node.IsActive && IsFinished(current!):
                this.SetActive(false);
                // Only the stored flag is raised, not the dot, because current is still the
                // finished fund. The flag waits for the next registration, where the next fund
                // picks it up.
                ShouldNotify = true;
                break;
            case VekMessageType.OnCompleteQuest when message.data is [OpeningQuest, ..] && Preferences.GetInt(WasShownKey) == 0:
                // The key is set before the offer is queued, so it is made once. OnClickIcon sets
                // the same key, which spares a player who has already opened the fund.
                Preferences.SetInt(WasShownKey, 1);
                UnaskedOffers.Show(AutoShowPopup);
                break;
        }
    }

    protected override IElement Build() =>
        icon = Kit.HudIcon("Offers/growth_icon", OnClickIcon, textSale).Holding(
            Kit.Tag(Palette.Wood, textIndex).Padded(8, 0).MinSize(42, 42).Straddle(Anchor.TopLeft, 14, -14), noti);

    protected override void OnRegistration()
    {
        current = Array.Find(data, fund => !IsFinished(fund));
        // The list pattern also turns down a fund without steps, which has no last level to
        // compare with.
        CanClaimAll = current is { IsBought: false, Steps: [.., var last] } && DataWrapperInfo.Level >= last.level;
        this.SetActive(current is not null && IsOnOffer(current));
        if (current is null) return;

        if (!Utils.IsToday(Preferences.GetInt(OpenedAtKey))) ShouldNotify = true;
        (textIndex.Text, textSale.Text) = (current.Numeral, current.Value);
        // The flag alone does not light the dot; a step must be reached and unclaimed too. The
        // fund need not be bought, so the dot can also point to a purchase.
        noti.SetActive(ShouldNotify && current.HasReachedUnclaimedStep);
        TimeManager.SubscribeNewDayEvent(OnNewDay);
        this.SubscribeUntilDestroyed(VekMessageType.OnLevelUp, VekMessageType.OnCompleteQuest, VekMessageType.OnDataChange);
    }

    private static void Open(GrowthFund? fund, bool isAutomatic)
    {
        if (fund is null) return;

        CustomPack.isAutoOpen = isAutomatic;
        GrowthPackPanel.Instance.Show(fund);
    }

    /// <summary>
    /// Compares the claims made over all funds with the steps up to and including this fund. With
    /// funds of 5 and 6 steps, the first is finished at 5 claims and the second at 11, so funds
    /// must be claimed in the order of data.
    /// </summary>
    private bool IsFinished(GrowthFund fund) =>
        DataWrapperGrowthPack.TotalPackClaimed() >= data.Take(fund.Index + 1).Sum(earlier => earlier.Steps.Length);

    /// <summary>
    /// If the step at index 2 has level 10, the first fund is offered from level 9. With fewer than
    /// three steps the comparison is with null and thus false, so that fund is not offered. Later
    /// funds have no level condition.
    /// </summary>
    private bool IsOnOffer(GrowthFund fund) =>
        !IsFinished(fund) && (fund.Index > 0 || DataWrapperInfo.Level >= fund.Steps.ElementAtOrDefault(TemptingStep)?.level - 1);

    private void OnNewDay()
    {
        if (current!.HasReachedUnclaimedStep) Notify(true);
    }

    private void Notify(bool shouldNotify) => noti.SetActive(ShouldNotify = shouldNotify);
}
