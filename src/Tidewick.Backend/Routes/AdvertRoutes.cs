namespace Tidewick.Backend.Routes;

/// <summary>The in-house advert campaigns, whose files are served by this same backend.</summary>
internal sealed class AdvertRoutes(Operator controls)
{
    public const string CreativePath = "/creatives";
    private const int FileLimit = 60;

    public void Map(Api api)
    {
        api.Get("/api/ads/config", _ => Reply.Json(new { fileLimitCount = FileLimit, enableFirstRequestAds = true }));
        api.Get("/api/ads/getAdSource", _ => Reply.Text(controls.AdSource));
        api.Get("/api/ads/request", call => Campaign(call, Seed.Shipped.Creatives));
        api.Get("/api/ads/load", call => Campaign(call, [.. Seed.Shipped.Creatives.Where(ad => ad.Type == call.QueryNumber("type"))]));
    }

    private static Reply Campaign(Call call, Creative[] creatives) => creatives is not [var first, ..] ? Reply.Empty : Reply.Json(new
    {
        id = first.Campaign,
        ads = creatives
            .Where(ad => ad.Campaign == first.Campaign)
            .Select(ad => new { type = ad.Type, url = $"{call.Origin}{CreativePath}/{ad.File}", name = ad.File, installLink = ad.Link }),
        pknId = first.Campaign,
    });
}
