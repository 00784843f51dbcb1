namespace Tidewick.Backend.Routes;

/// <summary>Redeems gift codes. A refusal is an ordinary answer whose message the game shows.</summary>
internal sealed class GiftCodeRoutes(Database database)
{
    public void Map(Api api) => api.Get("/api/giftcode/sdk/check/{code}", Redeem);

    private static Reply Refuse(string message) => Reply.Json(new { code = 1, result = new { message } });

    private Reply Redeem(Call call)
    {
        string typed = call.Segment("code").Trim();
        var gift = Seed.Shipped.GiftCodes.FirstOrDefault(gift => gift.Code.Equals(typed, StringComparison.OrdinalIgnoreCase));
        if (gift is null) return Refuse("This giftcode does not exist");
        if (database.Number($"SELECT COUNT(*) FROM redemptions WHERE code = {gift.Code}") >= gift.Quota)
            return Refuse("This giftcode out of quota");
        if (database.Execute($"INSERT OR IGNORE INTO redemptions VALUES ({call.Player}, {gift.Code})") == 0)
            return Refuse("You have already used this giftcode");
        return Reply.Json(new { code = 0, result = new { gift = gift.Gift.GetRawText(), giftType = 1, message = "" } });
    }
}
