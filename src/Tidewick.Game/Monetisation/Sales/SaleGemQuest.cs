namespace Tidewick.Game.Monetisation;

/// <summary>The gem sale that follows a quest.</summary>
public sealed class SaleGemQuest() : QuestSale(Key, "sale_gem_quest", Constants.ID.GEM_ID, "gem_quest", "Offers/icon_chest")
{
    private const string Key = "SaleGemQuest";

    private static readonly PerLaunch<bool> Shown = new();

    /// <summary>The HUD's add-gem button has led here once in this run.</summary>
    public static bool hasShowPanel { get => Shown.Value; set => Shown.Value = value; }

    protected override void OnCreate() => buttonBuy.Button.Clicked += LogClickBuy;

    protected override void OnBuySuccess(string packName) => FirebaseServiceController.Instance.LogSaleGemBuySuccess(Key, packName);

    private static void LogClickBuy() => FirebaseServiceController.Instance.LogSaleGem(Key, "click_buy");
}
