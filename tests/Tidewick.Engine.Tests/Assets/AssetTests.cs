/*
 * Checks how assets are looked up, mounted from bundles, loaded and overridden. Mounts belong to
 * the current launch, so making a new one drops them.
 */
using System.Text;

namespace Tidewick.Engine.Tests;

public sealed class AssetTests : EngineTest
{
    [Fact]
    public void A_bundle_is_seen_only_by_the_launch_that_mounted_it()
    {
        Assert.Null(Assets.Sound("music/island_2"));
        Assets.MountBuilt("Map_2");
        Assert.NotNull(Assets.Sound("music/island_2"));

        _ = new Launch(Launch.Options);
        Assert.Null(Assets.Sound("music/island_2"));
    }

    [Fact]
    public void A_damaged_bundle_is_refused_and_not_mounted()
    {
        Assert.Throws<InvalidDataException>(() => Assets.Mount("Map_2", [1, 2, 3]));
        Assert.False(Assets.IsMounted("Map_2"));
    }

    /// <summary>
    /// A key may carry a file ending or name a piece of a sheet, and the sprite found has the key
    /// it was built under. An unknown key answers null.
    /// </summary>
    [Theory]
    [InlineData("Ground/tuft.png", "Ground/tuft")]
    [InlineData("Sheets/trees.png[r_030]", "Gameplay/r_030")]
    [InlineData("Ground/nothing", null)]
    public void A_sprite_load_answers_on_a_later_frame(string key, string? found)
    {
        List<string?> answers = [];
        Assets.LoadSprite(key, sprite => answers.Add(sprite?.Key));
        // Even a sprite at hand must not answer inside the call, so callers can rely on one order
        // of events.
        Assert.Empty(answers);

        Step();
        Assert.Equal([found], answers);
    }

    [Fact]
    public void A_text_read_as_bytes_is_the_same_text_each_time()
    {
        Assets.MountBuilt("Map_2");
        var packed = Assets.TextBytes("Map_2/Ground");
        Assert.Equal(Assets.Text("Map_2/Ground"), Encoding.UTF8.GetString(packed!));
        Assert.NotSame(packed, Assets.TextBytes("Map_2/Ground"));

        // The ü takes two bytes in UTF-8, so a wrong encoding would show.
        Assets.OverrideText("Map_2/Ground", "{\"sea\": \"ü\"}");
        Assert.Equal("{\"sea\": \"ü\"}"u8.ToArray(), Assets.TextBytes("Map_2/Ground"));
        Assert.Null(Assets.TextBytes("Map_2/Nothing"));
    }
}
