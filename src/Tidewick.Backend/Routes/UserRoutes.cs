/*
 * Exposes the two shelves of values in Players, plus the invitation. Writes merge the request's
 * members into one shelf by name, leaving other names alone; reads load a shelf and filter it
 * through Pick.
 */
namespace Tidewick.Backend.Routes;

/// <summary>A player's properties, custom data and invitation.</summary>
internal sealed class UserRoutes(Players players)
{
    // No money moves on this backend, so these are always zero.
    private static readonly string[] PurchaseFigures = ["iapRevenue", "iapCount", "maxIAP", "avgIAP"];

    public void Map(Api api)
    {
        api.Post("/api/user/set", call => Write(call, Shelf.Properties));
        api.Post("/api/user/set/custom/data", call => Write(call, Shelf.CustomData));
        api.Get("/api/user/properties", call => Pick(Profile(call.Player), call.QueryList("fields")));
        api.Get("/api/user/get/custom/data", call => Pick(players.Read(call.Player, Shelf.CustomData), call.QueryList("keys")));
        api.Get("/api/user/inviteCode", call => Reply.Text(players.InviteCode(call.Player)));
        api.Get("/api/user/inviteLink", call => Reply.Text(Seed.Shipped.Invitation.Link + players.InviteCode(call.Player)));
        api.Get("/api/user/inviteCount", _ => Reply.Text(Seed.Shipped.Invitation.Count));
    }

    /// <summary>
    /// Asking for no names returns everything. Names that are not stored are left out of the reply,
    /// not sent as null.
    /// </summary>
    private static Reply Pick(JsonObject values, string[] asked) =>
        Reply.Json(values.Where(value => asked.Length == 0 || asked.Contains(value.Key)).ToDictionary());

    private Reply Write(Call call, Shelf shelf)
    {
        players.Merge(call.Player, shelf, call.Members);
        return Reply.Done();
    }

    private JsonObject Profile(long player)
    {
        var profile = players.Read(player, Shelf.Properties);
        // These assignments come after the read so that they win over stored properties of the
        // same name. They change only the object built for this reply, not the shelf.
        profile["id"] = Players.UserId(player);
        profile["data"] = players.Read(player, Shelf.CustomData);
        foreach (string figure in PurchaseFigures) profile[figure] = 0;
        return profile;
    }
}
