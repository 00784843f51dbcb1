/*
 * Runs the whole content build over a small folder and checks its errors, the jobs it ran and the
 * files it wrote. Every test starts from the sources that the shop field writes, changes some of
 * them through Write or File.Delete, and builds again. Build fails the test on any error and
 * returns the names of the jobs that ran, while TryBuild hands the errors back. Results are read
 * from the output folder after a build, so the order of writing, building and reading matters.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using SkiaSharp;

namespace Tidewick.Content.Tests;

public sealed class BuildTests : IDisposable
{
    private readonly Workshop shop = new Workshop()
        .WithIsland(1)
        .Write("art/Icons/wood.svg", Workshop.Square)
        .Write("art/Ui/frame.svg", Workshop.Square)
        .Write("sound/sfx/tick.score", "wood C5:.1")
        .Write("tables/Levels.json", "[]")
        .Write("text/en/a.json", """{ "hello": "Hello" }""");

    /// <summary>
    /// Each row breaks one file and gives a piece of the message expected. In ground.txt the "?" is
    /// the fourth character of the second line. The anchor [4, 1] lies in zone 1 but on the G of
    /// the top line, which is blocked. In the score with three beats to a bar, the second bar holds
    /// only F4 and G4.
    /// </summary>
    [Theory]
    [InlineData("art/Icons/stone.svg", "<svg", "")]
    [InlineData("art/Icons/stone.svg", """<svg xmlns="http://www.w3.org/2000/svg"/>""", "viewBox")]
    [InlineData("tables/Levels.json", "[{]", "")]
    [InlineData("text/en/b.json", """{ "hello": "Hi" }""", "text/en/a.json")]
    [InlineData("islands/1/ground.txt", "gg=gG\nsg=?g", "Line 2, column 4")]
    [InlineData("islands/1/zones.txt", "00.11", "1 lines")]
    [InlineData("islands/1/island.json", """{ "origin": [0, 0], "legend": { "T": "r" }, "anchors": { "1": [4, 1] } }""", "walkable")]
    [InlineData("islands/1/island.json", """{ "origin": [0, 0], "legend": { "T": "r" }, "adjacency": [[0, 7]] }""", "no zone 7")]
    [InlineData("islands/1/island.json", """{ "origin": [0, 0], "legend": { "T": "r" }, "theme": "moon" }""", "themes/moon.json")]
    [InlineData("sound/sfx/tick.score", "# A comment\nkazoo C4", "Line 2")]
    [InlineData("sound/sfx/tick.score", "bar 3\nbell C4 D4 E4 | F4 G4 |", "bar 2")]
    [InlineData("sound/sfx/tick.score", "tune = C4 tune\nbell tune", "no phrase")]
    [InlineData("sound/sfx/tick.score", "bell C4:0", "above zero")]
    public void A_broken_file_fails_the_build_by_name_every_time(string name, string text, string hint)
    {
        shop.Write(name, text);

        // The second run shows that a failed job is not recorded as up to date; if it were, the
        // error would vanish without the file being mended.
        foreach (var result in new[] { shop.TryBuild(), shop.TryBuild() })
        {
            var error = Assert.Single(result.Errors);
            Assert.Equal(name, error.File);
            Assert.Contains(hint, error.Message);
        }
    }

    [Fact]
    public void Only_what_changed_or_went_missing_is_built_again()
    {
        shop.Build();
        Assert.Empty(shop.Build());

        // A picture folder is one job, so a new icon rebuilds art/Icons but not art/Ui. Moving the
        // tree one cell to the right rebuilds the island.
        shop.Write("art/Icons/stone.svg", Workshop.Square).Write("islands/1/objects.txt", ".T\n.");
        Assert.Equal(["art/Icons", "islands/1"], shop.Build());

        File.Delete(shop.Output("sound/sfx/tick.wav"));
        Assert.Equal(["sound/sfx/tick.score"], shop.Build());
        // The last build ran only the sound job, yet the index must still list the sprites of jobs
        // that were skipped.
        Assert.Equal(["Icons/stone", "Icons/wood", "Ui/frame"], shop.Index["sprites"]!.AsObject().Select(sprite => sprite.Key).Order());
    }

    [Fact]
    public void A_deleted_source_leaves_nothing_behind()
    {
        shop.Build();
        File.Delete(shop.Source("sound/sfx/tick.score"));
        shop.Build();

        Assert.Empty(shop.Index["sounds"]!.AsObject());
        Assert.False(File.Exists(shop.Output("sound/sfx/tick.wav")));
    }

    [Fact]
    public void A_further_island_goes_into_a_bundle_whose_hash_follows_its_content()
    {
        shop.WithIsland(2).Write("art/Map_2/Gameplay/conch.svg", Workshop.Square).Build();
        // The catalogue is read from disk at each call, so the first hash has to be kept before
        // the next build overwrites it.
        var firstHash = ListedHash();
        shop.Write("sound/Map_2/music/island_2.score", "bell C4").Build();

        using var zip = ZipFile.OpenRead(shop.Output("bundles/Map_2.zip"));
        var index = new StreamReader(zip.GetEntry("index.json")!.Open()).ReadToEnd();
        foreach (var key in new[] { "Gameplay/conch", "music/island_2", "Map_2/Ground" })
        {
            Assert.Contains($"\"{key}\"", index);
            // The bundle's keys must be missing from the main index, or they would seem available
            // before the bundle is mounted.
            Assert.DoesNotContain(key, shop.Index.ToJsonString());
        }

        Assert.NotEqual(firstHash, ListedHash());
        Assert.Equal(Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(shop.Output("bundles/Map_2.zip")))), ListedHash());

        string ListedHash() => (string)shop.Json("bundles/catalogue.json")[0]!["hash"]!;
    }

    // The ground a drawing lies on is baked apart over the same view box, with the gradient it is painted with, and the drawing keeps
    // the rest: each is solid on its own half only.
    [Fact]
    public void A_drawing_with_a_ground_bakes_the_ground_apart_from_what_stands_on_it()
    {
        // The ground fills x from -10 to 0 and the other shape x from 0 to 10, so each covers
        // exactly one half of the view box.
        shop.Write("art/Gameplay/site.svg", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="-10 -10 20 10">
            <defs><linearGradient id="sand"><stop stop-color="#dcbf82"/><stop offset="1" stop-color="#b8945f"/></linearGradient></defs>
            <g stroke="none"><g data-ground=""><path d="M-10 0h10v-10h-10z" fill="url(#sand)"/></g><path d="M0 0h10v-10h-10z" fill="#7a452a"/></g>
            </svg>
            """).Build();

        var (standing, ground) = (Baked("Gameplay/site"), Baked("Gameplay/site_ground"));
        // Equal bounds let the two sprites be drawn at the same place and still fit together.
        Assert.Equal(shop.Index["sprites"]!["Gameplay/site"]!["bounds"]!.ToJsonString(), shop.Index["sprites"]!["Gameplay/site_ground"]!["bounds"]!.ToJsonString());
        Assert.Equal([false, true], [Solid(standing, 10), Solid(standing, 30)]);
        Assert.Equal([true, false], [Solid(ground, 10), Solid(ground, 30)]);

        SKBitmap Baked(string key)
        {
            var entry = shop.Index["sprites"]![key]!;
            using var page = SKBitmap.Decode(shop.Output((string)entry["page"]!));
            var source = entry["source"]!.AsArray().Select(number => (int)number!).ToArray();
            var picture = new SKBitmap(source[2], source[3]);
            // The source array holds left, top, width and height in the page's pixels.
            Assert.True(page.ExtractSubset(picture, SKRectI.Create(source[0], source[1], source[2], source[3])));
            return picture;
        }

        // Columns 10 and 30 fall in the left and right halves only while the picture is more than
        // 30 and at most 60 pixels wide, so a change of baking scale can break this test.
        static bool Solid(SKBitmap picture, int x) => picture.GetPixel(x, picture.Height / 2).Alpha > 0;
    }

    public void Dispose() => shop.Dispose();
}
