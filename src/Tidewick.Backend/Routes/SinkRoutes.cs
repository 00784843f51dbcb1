/*
 * Answers report routes by reading the expected values from the request and then discarding them.
 * A reader that throws keeps the Done reply from being made.
 */
namespace Tidewick.Backend.Routes;

/// <summary>Reports that are checked and then kept only in the journal.</summary>
internal static class SinkRoutes
{
    public static void Map(Api api)
    {
        api.Post("/api/analytic/log/event/batch", Accept(call => LoggedEvent.ReadBatch(call.Body)));
        api.Post("/api/analytic/log/eventbatch", Accept(call => LoggedEvent.ReadBatch(call.Body)));
        api.Get("/api/analytic/log/sessiontime", Accept(call => call.QueryNumber("duration")));
        api.Get("/api/user/log/referrer", Accept(call => call.Query("referrer")));
        api.Post("/api/tester/check/appinfo", Accept(call => call.Members));
        api.Post("/api/expranking/end", Accept(call => call.Member<int>("finalPoint")));
        api.Post("/api/ads/interact", Accept(call => call.Member<int>("act")));
    }

    /// <summary>
    /// Runs once per route at mapping; the returned function runs per request. The result of read
    /// is ignored, so a reader must finish its checks before it returns.
    /// </summary>
    private static Func<Call, Reply> Accept(Func<Call, object> read) => call =>
    {
        read(call);
        return Reply.Done();
    };
}
