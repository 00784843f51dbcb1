/*
 * Records a subscription status by player and address. Unsubscribing keeps the row with a new
 * status, while deleting removes it, so the status route then answers 0 for Unknown.
 */
namespace Tidewick.Backend.Routes;

/// <summary>Remembers which addresses a player has put on the e-mail list. Nothing is ever sent to them.</summary>
internal sealed class MailingListRoutes(Database database)
{
    /// <summary>
    /// These numbers are both stored and sent to the client, so reordering the names would change
    /// the meaning of existing rows.
    /// </summary>
    private enum Status { Unknown, Subscribed, Unsubscribed }

    public void Map(Api api)
    {
        api.Post("/api/sendy/subscribe/{address}", Subscribe);
        api.Get("/api/sendy/unsubscribe/{address}", call => Change(
            $"UPDATE subscribers SET status = {Status.Unsubscribed} WHERE player = {call.Player} AND address = {call.Segment("address")}"));
        api.Get("/api/sendy/subscribers/delete/{address}", call => Change(
            $"DELETE FROM subscribers WHERE player = {call.Player} AND address = {call.Segment("address")}"));
        api.Get("/api/sendy/subscribers/status/{address}", call => Reply.Text(database.Number(
            $"SELECT status FROM subscribers WHERE player = {call.Player} AND address = {call.Segment("address")}")
            ?? (long)Status.Unknown));
    }

    private Reply Subscribe(Call call) => call.Segment("address").Contains('@')
        ? Change($"REPLACE INTO subscribers VALUES ({call.Player}, {call.Segment("address")}, {Status.Subscribed})")
        : throw Refusal.Malformed("That is not an e-mail address");

    /// <summary>
    /// False means that no row matched, as when unsubscribing an address that was never added.
    /// </summary>
    private Reply Change(FormattableString sql) => Reply.Done(database.Execute(sql) > 0);
}
