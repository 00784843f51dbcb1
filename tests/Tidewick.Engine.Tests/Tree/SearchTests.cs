/*
 * Checks the order in which searches by type and by name go through one tree, through the loaded
 * scenes and through what is kept across scenes. Markers carry a name of their own, apart from the
 * names of nodes, so that results can be told apart.
 */
namespace Tidewick.Engine.Tests;

public sealed class SearchTests : EngineTest
{
    [Fact]
    public void A_search_goes_through_the_tree_in_order_and_passes_over_hidden_branches_unless_asked()
    {
        var root = Scene.Add(new Node("root").Holding(
            new Node("first").Holding(new Node("hidden").Hidden().Holding(Mark("under hidden")), Mark("first child")),
            Mark("second"),
            new Node("third").Holding(Mark("third child"))));

        // A branch is finished before its next sibling is looked at, so the children of the first
        // node come before the second marker.
        Assert.Equal(["first child", "second", "third child"], root.FindAll<Marker>().Select(found => found.Name));
        var all = root.FindAll<Marker>(includeHidden: true);
        Assert.Equal(["under hidden", "first child", "second", "third child"], all.Select(found => found.Name));
        Assert.Equal(("first child", "under hidden"), (root.Find<Marker>()?.Name, root.Find<Marker>(includeHidden: true)?.Name));
        Assert.Null(root.Find<Spare>());

        // A search by name does find a hidden node, unlike one by type, and it begins with the
        // root itself.
        Assert.Equal("hidden", root.Find("hidden")?.Name);
        Assert.Same(root, root.Find("root"));
        Assert.Null(root.Find("nowhere"));
    }

    [Fact]
    public void A_search_of_every_scene_looks_in_the_loaded_scenes_in_order_and_then_in_what_is_kept()
    {
        var kept = Scene.Add(Mark("kept"));
        kept.Node.KeepAcrossScenes();
        Stage.LoadNow("Later", scene => scene.Add(new Node().Hidden().Holding(Mark("hidden later"))));
        Assert.Equal("kept", Stage.Find<Marker>()?.Name);

        Stage.LoadNow("Extra", scene => scene.Add(Mark("extra")), additive: true);
        // Scenes are searched in the order of loading, and kept things come last even though this
        // one was made first.
        Assert.Equal(("hidden later", "extra"), (Stage.Find<Marker>(includeHidden: true)?.Name, Stage.Find<Marker>()?.Name));
        Assert.Equal(["extra", "kept"], Stage.FindAll<Marker>().Select(found => found.Name));
    }

    private static Marker Mark(string name) => new() { Name = name };

    private sealed class Marker : Component
    {
        public string Name { get; init; } = "";
    }

    private sealed class Spare : Component;
}
