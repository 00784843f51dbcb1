/*
 * Checks how island bundles are fetched, cached, mounted and shared, and how sprites from them
 * reach the scene. A test starts a fetch by level or by a direct call, may spoil the backend's
 * answer through its Operator, and waits until the controller no longer reports a download. It
 * then looks at the mounted bundles, the files in the data folder, the preferences and the
 * download events in analytics. Restarting a game shows what the cache alone can do.
 */
using System.IO.Compression;

namespace Tidewick.Game.Tests.Services;

public sealed class BundleTests
{
    private const string Island = "Map_2";
    private const string Route = "/bundles/Map_2.zip";

    private static AddressableController Bundles => AddressableController.Instance;

    [Fact]
    public void Reaching_the_level_fetches_the_island_once_and_it_can_be_sailed_to_without_the_server_after_a_restart()
    {
        using var game = TestGame.Launch();
        Assert.False(Assets.IsMounted(Island));

        game.SkipToLevel(6);
        // The download flag also falls after a failure, so the end of this wait proves nothing
        // about success; the checks below do that.
        game.WaitUntil(() => !Bundles.IsBundleDownloading(Island));

        Assert.Equal(["start", "complete"], Reports(game));
        Assert.Equal((true, false, 1), (Assets.IsMounted(Island), Assets.IsMounted("Map_3"), Preferences.GetInt("Bundle_Map_2")));

        // From here bundle requests fail, so sailing after the restart has to work from the cached
        // copy. The unchanged reports show that no further fetch began.
        game.Services.Backend.Operator.Fail("/bundles");
        game.Restart();
        game.UnlockIsland(2);
        game.SailTo(2);
        Assert.NotNull(Assets.Sound("music/island_2"));
        Assert.Equal(["start", "complete"], Reports(game));
    }

    [Theory]
    [InlineData("size refused")]
    [InlineData("cut off")]
    [InlineData("corrupt")]
    [InlineData("escaping")]
    public void A_failed_fetch_leaves_nothing_behind_and_is_tried_again_later(string failure)
    {
        using var game = TestGame.Launch();
        var (backend, completions) = (game.Services.Backend.Operator, 0);
        // This fault is set before the fetch begins, so the size request is refused. The other
        // three are set after the call but before the game is stepped, so they spoil the transfer
        // instead.
        if (failure == "size refused") backend.Fail(Route);
        Bundles.DownloadBundle(Island, () => completions++);
        if (failure == "cut off") backend.CutOff(Route);
        // A sound archive, but another island's, so being able to unzip it is not enough to pass.
        if (failure == "corrupt") backend.Answer(Route, File.ReadAllBytes(Path.Combine(Assets.Root, "bundles", "Map_3.zip")));
        if (failure == "escaping") backend.Answer(Route, Escaping(game.Folder.Root));
        game.WaitUntil(() => !Bundles.IsBundleDownloading(Island));
        Assert.Empty(Directory.GetFiles(game.Folder.Root, "escaped*", SearchOption.AllDirectories));

        Assert.Equal("error", Reports(game)[^1]);
        Assert.Equal((false, false), (Assets.IsMounted(Island), Preferences.HasKey("Bundle_Map_2")));
        Assert.False(Directory.Exists(DataFolder.PathOf("bundles")));

        backend.Mend(Route);
        // Just over fifteen minutes, in frames of 2 s to keep the run short, gives the later
        // attempt time to come. It mounts the island, but the callback of the failed call is not
        // run for it.
        game.Advance(910, frameSeconds: 2);
        Assert.Equal((true, 0), (Assets.IsMounted(Island), completions));
    }

    [Fact]
    public void A_damaged_cache_is_fetched_anew_and_a_new_build_clears_old_versions()
    {
        using var game = TestGame.Launch();
        Bundles.DownloadBundle(Island, null);
        game.WaitUntil(() => Assets.IsMounted(Island));
        var cached = Directory.GetFiles(DataFolder.PathOf("bundles"), "*.zip", SearchOption.AllDirectories).Single();
        var old = Directory.CreateDirectory(DataFolder.PathOf("bundles/Map_2/older")).FullName;
        // A zip keeps its directory at the end, so losing the last 100 bytes makes the archive
        // unreadable.
        File.WriteAllBytes(cached, File.ReadAllBytes(cached)[..^100]);

        game.Restart();
        Assert.Equal((false, true), (Assets.IsMounted(Island), Directory.Exists(old)));

        // A different recorded version makes the next start count as a new build. That start
        // clears the older folder, which the plain restart above left alone.
        Preferences.SetString("build_version", "0.9.0");
        game.Restart();
        Assert.Equal((true, false), (File.Exists(cached), Directory.Exists(old)));

        var completed = new List<string>();
        // The second call comes while the first is still under way, and its callback is expected
        // not to run. The call after it brings in Pack_Dice as well, but not Map_100.
        Bundles.DownloadBundle(Island, () => completed.Add("first"));
        Bundles.DownloadBundle(Island, () => completed.Add("second"));
        Bundles.DownloadAllBelowLevelBundles("Map_3");
        game.Step(6);
        Assert.Equal(["first"], completed);
        Assert.Equal((true, true, false), (Assets.IsMounted(Island), Assets.IsMounted("Pack_Dice"), Assets.IsMounted("Map_100")));
    }

    // A restart, or games side by side, would otherwise each keep a copy of every island they have fetched.
    [Fact]
    public void Games_side_by_side_that_fetch_the_same_bundle_share_it()
    {
        List<TestGame> games = [];
        List<AudioClip> heard = [];
        for (var i = 0; i < 2; i++)
        {
            games.Add(TestGame.Launch());
            games[i].SkipToLevel(6);
            games[i].WaitUntil(() => Assets.IsMounted(Island));
            heard.Add(Assets.Sound("music/island_2")!);
        }

        // Disposed of before the assertion, so a failure leaves no game running. The clips must be
        // one and the same object, not merely equal.
        games.ForEach(game => game.Dispose());
        Assert.Same(heard[0], heard[1]);
    }

    [Fact]
    public void A_sprite_loader_dresses_its_renderer_once_the_picture_has_loaded_and_leaves_it_be_when_nothing_does()
    {
        using var game = TestGame.Launch();
        var (home, loaded) = (Assets.Sprite("World/arrow"), Assets.Sprite("World/cloud_1"));
        var found = Place("World/cloud_1");
        var missing = Place("World/no_such_picture");
        Assert.NotSame(home, loaded);
        Assert.Same(home, found.Sprite);

        game.Step(2);
        Assert.Equal((loaded, Palette.Gold.Light), (found.Sprite, found.Tint));
        // A picture that is not found leaves the tint alone too: it stays white and does not turn
        // gold.
        Assert.Equal((home, Color.White), (missing.Sprite, missing.Tint));

        static SpriteRenderer Place(string key) => MapManager.Instance.Node.AddChild(
            new SpriteRenderer(Assets.Sprite("World/arrow")).With(new SpriteLoader { sprite = key, color = Palette.Gold.Light }));
    }

    /// <summary>A bundle whose entries point out of any folder that it might be unpacked into.</summary>
    private static byte[] Escaping(string root)
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            // One name climbs out by relative steps and one is an absolute path into the game's
            // folder, where the test searches for escaped files; the last is an ordinary entry.
            foreach (var name in new[] { "../../escaped.txt", $"{root}/escaped_too.txt", "pack.json" })
            {
                using var entry = new StreamWriter(zip.CreateEntry(name).Open());
                entry.Write("{}");
            }
        }

        // The archive has been closed by now, which is when its directory is written. Bytes taken
        // any earlier would not form a complete zip.
        return bytes.ToArray();
    }

    /// <summary>
    /// Cutting at the quotation marks leaves the second quoted text of the event at index 3, which
    /// is the state reported: start, complete or error.
    /// </summary>
    private static List<string> Reports(TestGame game) =>
    [
        .. game.Services.Cloud.Analytics.Events.Where(line => line.StartsWith("track_download") && line.Contains(Island))
            .Select(line => line.Split('"')[3]),
    ];
}
