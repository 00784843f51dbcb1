/*
 * Plans two jobs for each folder under islands, one for the ground and one for the layouts, and
 * holds the code they run. Plan collects the sources and wraps the Build methods in lambdas, so an
 * island is read when a job runs, separately for each of the two. Read takes the id from the
 * folder's name and also gives back the settings file, through whose Parse the later steps are
 * run.
 */
using System.Text.Json.Nodes;

namespace Tidewick.Content;

/// <summary>Each island folder becomes a zone layout, a scene layout and the shapes of its ground.</summary>
internal static class IslandJobs
{
    public static IEnumerable<Job> Plan(List<SourceFile> files)
    {
        var templates = files.FindAll(file => file.Folder == "tables/Objects" && file.Extension == ".json");
        var themes = files.FindAll(file => file.Is("themes", ".json"));
        // Files are grouped by their exact folder, so one nested inside an island's folder would
        // count as an island of its own.
        foreach (var folder in files.Where(file => file.Folder.StartsWith("islands/")).GroupBy(file => file.Folder))
        {
            // The ground is by far the slower, so it is a job of its own that new templates and objects leave alone.
            var pack = Packs.Named("Map_" + Path.GetFileName(folder.Key));
            var terrain = folder.Where(file => Path.GetFileName(file.Name) is "ground.txt" or "island.json");
            yield return new Job($"{folder.Key}/ground", pack, [.. terrain, .. themes], output => BuildGround(folder, themes, output));
            yield return new Job(folder.Key, pack, [.. folder, .. templates], output => BuildLayouts(folder, templates, output));
        }
    }

    private static void BuildGround(IGrouping<string, SourceFile> folder, List<SourceFile> themes, JobOutput output)
    {
        var (island, settings) = Read(folder);
        // Theme.Of works on the settings the island already holds, so the text that Parse hands
        // over is left unused.
        var theme = settings.Parse(_ => Theme.Of(island.Settings["theme"], themes));
        output.AddText($"Map_{island.Id}/Ground", new GroundWriter(island, theme).Write());
    }

    private static void BuildLayouts(IGrouping<string, SourceFile> folder, List<SourceFile> templates, JobOutput output)
    {
        var (island, settings) = Read(folder);
        var oblong = templates.SelectMany(file => file.Parse(OblongIds)).ToHashSet();
        Add($"Configs/ZoneConfig_{island.Id}", () => ZoneLayout.Write(island).ToJsonString());
        Add("Island", () => new SceneLayout(island, oblong).Write().ToJsonString());

        void Add(string name, Func<string> write) => output.AddText($"Map_{island.Id}/{name}", settings.Parse(_ => write()));
    }

    private static (Island Island, SourceFile Settings) Read(IGrouping<string, SourceFile> folder)
    {
        // The folder islands/3 gives the id 3; a name that is not a whole number is refused.
        if (!int.TryParse(Path.GetFileName(folder.Key), out var id))
            throw new ContentException(folder.Key, "Name the folder by the island's id.");

        var settings = Find("island.json");
        return (settings.Parse(text => new Island(id, text, Find)), settings);

        SourceFile Find(string name) => folder.FirstOrDefault(file => file.Name == $"{folder.Key}/{name}")
            ?? throw new ContentException($"{folder.Key}/{name}", "Every island needs this file.");
    }

    /// <summary>
    /// A size of [2, 1] puts the template's id in the list; [2, 2] or no size at all does not.
    /// </summary>
    private static List<string> OblongIds(string templates) =>
    [
        .. from template in JsonNode.Parse(templates).Items()
           where template["size"] is { } size && Cell.Read(size) is var cells && cells.X != cells.Y
           select (string)template.Required("id")!,
    ];
}
