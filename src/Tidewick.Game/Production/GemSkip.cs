namespace Tidewick.Game.Production;

/// <summary>The price of finishing a timer early: a gem for every five minutes begun, and nothing for the last half minute.</summary>
public static class GemSkip
{
    public const int FreeSeconds = 30;
    private const float SecondsPerGem = 300;

    public static bool IsFree(int secondsLeft) => secondsLeft <= FreeSeconds;

    public static int Price(int secondsLeft) => IsFree(secondsLeft) ? 0 : (int)MathF.Ceiling(secondsLeft / SecondsPerGem);

    /// <summary>Takes the price, or offers gems when they are short. Quests hear of a paid skip by its kind.</summary>
    public static bool TryPay(int secondsLeft, string source, string? kind = null)
    {
        var price = Price(secondsLeft);
        if (price == 0) return true;
        if (DataWrapperItem.Gem < price)
        {
            PlayerPrefController.DemandIAP = "finish_time";
            FlashSaleGem.CheckSpawn();
            return false;
        }

        GameUtils.LogCurrencySpend(Constants.ID.GEM_ID, source, price);
        DataWrapperItem.Gem -= price;
        if (kind is not null) MessageManager.Send(VekMessageType.OnFinishTime, kind);
        return true;
    }

    /// <summary>Makes a gem button show the price, or "Free" without its gem.</summary>
    public static void ShowSkipPrice(this KitButton button, int secondsLeft)
    {
        button.Price = Price(secondsLeft);
        button.Picture?.SetActive(!IsFree(secondsLeft));
        if (IsFree(secondsLeft)) button.Caption.Follow(() => GameUtils.GetTranslateText("Free"));
    }
}
