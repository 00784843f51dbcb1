namespace Tidewick.Game.Monetisation;

/// <summary>A sale that begins when a listed quest is completed. A purchase does not end it.</summary>
/// <param name="packPrefix">Which of the listed packs belong to this page.</param>
public abstract class QuestSale(string key, string packPrefix, string mainItem, string theme, string tabIcon)
    : BaseSalePopup(key, mainItem, theme, tabIcon), IMessageHandle
{
    private SaleConfig[] saleConfigs = [];

    public void Handle(Message message)
    {
        if (IsActive || message.data is not [string quest, ..]) return;
        if (Array.Find(saleConfigs, row => row.questId == quest) is not { } sale || !TryBegin(sale.salePackName)) return;

        CustomPack.isAutoOpen = true;
        Announce(onNewSpawn);
    }

    protected override void Restore()
    {
        if (!TryResume()) return;

        this.SubscribeUntilDestroyed(VekMessageType.OnCompleteQuest);
        var table = FirebaseServiceController.GetConfigData<SaleConfig>("ConfigSale");
        saleConfigs = Array.FindAll(table, row => row.salePackName.StartsWith(packPrefix, StringComparison.Ordinal));
    }
}
