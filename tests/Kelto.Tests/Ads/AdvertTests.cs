/*
 * Drives the advert code from request to report, using a Client with its own local backend and a
 * fake ad network. The constructor loads a scene that holds the router, with the network beneath
 * it, and an event controller. Logging in then brings the campaign and its creatives, so replies
 * planted with the operator have to be in place before LogIn. The tests judge the outcome by the
 * callbacks in calls, the files in the adverts folder, the reports in the backend's journal and
 * the address the device last opened.
 */
using System.Numerics;
using Kelto.Ads;

namespace Kelto.Tests;

public sealed class AdvertTests : IDisposable
{
    private const string Link = "https://tidewick.example/puffin-post";

    private readonly Client client = new();
    private readonly Network network = new();
    private readonly CustomAdsController router;
    private readonly List<string> calls = [];

    public AdvertTests()
    {
        router = new CustomAdsController().Holding(network);
        Stage.LoadNow("Adverts", scene => scene.Root.Holding(router, new KeltoAdsEventController()));
    }

    /// <summary>
    /// Sorted because the file system promises no order, and empty while the folder does not exist,
    /// so a test can ask before anything was downloaded.
    /// </summary>
    private static IEnumerable<string?> Creatives =>
        Directory.Exists(AdsItem.AdsFolder) ? Directory.GetFiles(AdsItem.AdsFolder).Select(Path.GetFileName).Order() : [];

    private IEnumerable<string> Reports => client.Journal.To("/api/ads/interact").Select(entry => entry.Body);

    public void Dispose() => client.Dispose();

    [Fact]
    public void The_interstitial_counts_down_before_it_can_be_closed_and_a_click_is_reported()
    {
        client.LogIn();
        Assert.Equal(["puffin-flight-landscape.clip", "puffin-icon.png", "puffin-landscape.png"], Creatives);
        router.ShowInterstitial(() => calls.Add("shown"), () => calls.Add("closed"));
        client.Settle();
        var popup = Stage.Find<KeltoInterstitialAds>()!;
        Assert.Equal(new Vector2(1920, 1080), popup.Node.Find<Image>()!.Sprite!.Size);

        foreach (var number in new[] { "5", "4", "3", "2", "1" })
        {
            // Settle has already run 0.3 seconds, so the five looks fall about 0.3, 1.3 and so on
            // up to 4.3 seconds after the request. The loop ends near 5.3, when the count is over
            // and the close button can be clicked.
            Assert.Equal((number, false), (popup.countDownText.Text, popup.closeBtn.Node.IsShown));
            client.Advance(1);
        }
        // The centre of the screen lies on the advert itself, so this click opens the link and
        // leaves the popup standing for the next one.
        Click(Screen.Rect.Center);
        Click(popup.closeBtn.Node.Box.OnScreen.Center);

        Assert.Equal(["shown", "closed"], calls);
        Assert.Equal(["""{"campId":"puffin-post","act":1,"type":5}""", """{"campId":"puffin-post","act":2,"type":5}"""], Reports);
        Assert.Equal(Link, client.Device.LastOpenedAddress);
        Assert.Equal(["Opened", "Click", "Close"], client.Lines.Where(line => line.Contains(" Ad: ")).Select(line => line.Split(' ')[0]));
        Assert.True(popup.IsDestroyed && router.IsInterstitialReady());
    }

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(720, 1280, false)]
    [InlineData(1280, 720, true)]
    public void The_video_rewards_once_after_fifteen_seconds_even_if_its_file_is_damaged(int width, int height, bool damaged)
    {
        // Set before the login, which is when the creatives arrive.
        Screen.Size = new Vector2(width, height);
        client.LogIn();
        // The portrait type is asked for in all three cases, yet the file follows the screen: 1280
        // by 720 must give a landscape name.
        var clip = AdInhouseController.Instance!.GetAdsData(KeltoAdsType.VideoAdPortrait)!;
        Assert.Contains(width > height ? "landscape" : "portrait", clip.fileName);
        // The file is spoilt after its download and before the show, so the player meets it
        // unreadable. The reward must come all the same, while the frame counter below stays at
        // zero.
        if (damaged) File.WriteAllText(clip.filePath, "nonsense");

        router.ShowVideoAds(() => calls.Add("reward"), () => calls.Add("closed"));
        client.Advance(14.9);
        Assert.Empty(calls);
        Assert.Equal(!damaged, Stage.Find<VideoPlayer>()!.Frame > 0);
        // This brings the total to 17.9 seconds, well past fifteen, so a reward given twice would
        // show up in calls.
        client.Advance(3);
        Click(Stage.Find<KeltoVideoAds>()!.closeBtn.Node.Box.OnScreen.Center);

        Assert.Equal(["reward", "closed"], calls);
    }

    /// <summary>
    /// The network serves unless the source is "0" with the first-request setting on; when it is
    /// not ready, the in-house advert steps in only if that setting is on. In the last case nothing
    /// is shown.
    /// </summary>
    [Theory]
    [InlineData("0", true, true, "in-house")]
    [InlineData("0", false, true, "network")]
    [InlineData("1", true, true, "network")]
    [InlineData("nonsense", true, true, "network")]
    [InlineData("1", true, false, "in-house")]
    [InlineData("1", false, false, "")]
    public void One_request_shows_at_most_one_advert(string source, bool cached, bool networkReady, string shownBy)
    {
        client.Operator.Answer("/api/ads/config", $$"""{"enableFirstRequestAds":{{(cached ? "true" : "false")}}}""");
        client.Operator.Answer("/api/ads/getAdSource", source);
        client.LogIn();
        network.IsReady = networkReady;

        router.ShowInterstitial(() => calls.Add("shown"), null);
        client.Settle();

        // Both answers are joined, so two adverts at once would read "networkin-house" and fail,
        // as would a network asked twice.
        Assert.Equal(shownBy, (network.Shows == 1 ? "network" : "") + (Stage.Find<KeltoInterstitialAds>() is null ? "" : "in-house"));
        // The fake network calls nothing back, so in its cases "shown" has to come from the
        // router.
        Assert.Equal(shownBy == "" ? 0 : 1, calls.Count);
        // An in-house advert is ready even in the last case, so its absence there is a decision
        // and not a lack of creatives.
        Assert.True(AdInhouseController.Instance!.IsInterstitialAdsReady());
    }

    /// <summary>
    /// Names go into the JSON unescaped, so the doubled backslash of the second case reaches the
    /// client as a single one.
    /// </summary>
    [Theory]
    [InlineData("../escape.png", "/creatives/puffin-icon.png")]
    [InlineData(@"..\\escape.png", "/creatives/puffin-icon.png")]
    [InlineData("c:escape.png", "/creatives/puffin-icon.png")]
    [InlineData("..", "/creatives/puffin-icon.png")]
    [InlineData("fine.png", "/creatives/missing.png")]
    [InlineData("fine.png", "file:///etc/hostname")]
    public void A_creative_with_a_bad_name_or_address_writes_nothing(string name, string url)
    {
        // The backend's origin is known only at run time, so paths are completed here, while the
        // file address passes through untouched.
        Offer(name, url.StartsWith('/') ? client.Backend.Origin + url : url, Link);
        client.LogIn();
        Assert.Empty(Creatives);
        // Looks one level up as well, where a name that climbed out of the adverts folder would
        // have landed.
        Assert.Empty(Directory.GetFiles(DataFolder.Path, "*escape*"));
    }

    [Theory]
    [InlineData(Link, Link)]
    [InlineData("mailto:ann@example.com", null)]
    [InlineData("/usr/bin/program", null)]
    public void The_icon_appears_after_its_delay_and_opens_only_web_links(string link, string? opened)
    {
        Offer("icon.png", client.Backend.Origin + "/creatives/puffin-icon.png", link);
        var icon = new KeltoAdsIcon();
        Stage.Active.Add(new Canvas().Holding(icon.Pin(Anchor.Center)));
        // With the login's 0.3 seconds the icon is still hidden at 9.3 and must take a click at
        // 10.3.
        client.LogIn().Advance(9);
        Assert.False(icon.iconBackground.Node.IsShown);

        client.Advance(1);
        Click(Screen.Rect.Center);

        // Two reports are expected in all three cases, so a click on a refused link is still
        // counted.
        Assert.Equal((2, opened), (Reports.Count(), client.Device.LastOpenedAddress));
    }

    [Theory]
    [InlineData(4, 3)]
    [InlineData(3, 6)]
    public void Creatives_are_kept_over_a_restart_until_the_folder_is_full(int limit, int downloads)
    {
        // The first login downloads three files, and the restart keeps them because the data
        // folder stays. Under a limit of 4 they are used again, which leaves the total at 3; under
        // a limit of 3 the folder counts as full and three more downloads make 6.
        client.LogIn().Restart();
        client.Operator.Answer("/api/ads/config", $$"""{"fileLimitCount":{{limit}}}""");
        // The restart left the constructor's scene behind, so a new one is needed. It holds two
        // controllers to show that only one survives.
        Stage.LoadNow("Adverts", scene => scene.Root.Holding(new CustomAdsController(), new CustomAdsController()));
        client.LogIn();

        Assert.Equal((downloads, downloads), (client.Journal.To("/creatives").Count, client.Journal.To("/api/ads/load").Count));
        Assert.True(Assert.Single(Stage.FindAll<CustomAdsController>()).IsRewardVideoAdsReady());
        Assert.Equal(7, client.Ask<Campaign?>(KeltoAds.RequestAdsCampaign)!.ads.Count);
    }

    /// <summary>
    /// Replaces the campaign with a single advert of type 1. The values are inserted raw, so they
    /// must already be valid inside a JSON string.
    /// </summary>
    private void Offer(string name, string url, string link) =>
        client.Operator.Answer(
            "/api/ads/load", $$"""{"id":"c","ads":[{"type":1,"name":"{{name}}","url":"{{url}}","installLink":"{{link}}"}]}""");

    /// <summary>
    /// Press and release are sent apart, with two frames after each, so a click costs 0.2 seconds
    /// of the test's time.
    /// </summary>
    private void Click(Vector2 point)
    {
        foreach (var kind in new[] { InputKind.Down, InputKind.Up })
        {
            Input.Send(new InputEvent(kind, point));
            client.Advance(0.1);
        }
    }

    /// <summary>
    /// Counts what it is asked to show and never calls back. Rewarded videos and interstitials
    /// share one readiness flag and one counter.
    /// </summary>
    private sealed class Network : Component, IAdsInterface
    {
        public bool IsReady { get; set; }
        public int Shows { get; private set; }

        public bool IsVideoRewardAdsReady() => IsReady;

        public bool IsInterstitialAdsReady() => IsReady;

        public void LoadRewardedVideo() { }

        public void LoadInterstitial() { }

        public void ShowVideoAds(Action? onUserEarnedReward, Action? onAdClosed) => Shows++;

        public void ShowInterstitial(Action? onAdClosed) => Shows++;
    }
}
