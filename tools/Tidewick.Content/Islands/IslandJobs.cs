using System.Text.Json.Nodes;

namespace Tidewick.Content;

/// <summary>Each island folder becomes a zone layout, a scene layout and the shapes of its ground.</summary>
internal static class IslandJobs
{
    public static IEnumerable<Job> Plan(List<SourceFile> files)
    {
        var templates = files.FindAll(file => file.Folder == "tables/Objects" && file.Extension == ".json");
        return
            from file in files
            where file.Folder.StartsWith("islands/")
            group file by file.Folder into folder
            let pack = Packs.Named("Map_" + Path.GetFileName(folder.Key))
            select new Job(folder.Key, pack, [.. folder, .. templates], output => Build(folder, templates, output));
    }

    private static void Build(IGrouping<string, SourceFile> folder, List<SourceFile> templates, JobOutput output)
    {
        if (!int.TryParse(Path.GetFileName(folder.Key), out var id)) throw new ContentException(folder.Key, "Name the folder by the island's id.");

        var settings = Find("island.json");
        var island = settings.Parse(text => new Island(id, text, Find));
        var oblong = templates.SelectMany(file => file.Parse(OblongIds)).ToHashSet();
        Add($"Configs/ZoneConfig_{id}", () => ZoneLayout.Write(island).ToJsonString());
        Add("Island", () => new SceneLayout(island, oblong).Write().ToJsonString());
        Add("Ground", () => new GroundWriter(island).Write());

        void Add(string name, Func<string> write) => output.AddText($"Map_{id}/{name}", settings.Parse(_ => write()));

        SourceFile Find(string name) => folder.FirstOrDefault(file => file.Name == $"{folder.Key}/{name}")
            ?? throw new ContentException($"{folder.Key}/{name}", "Every island needs this file.");
    }

    private static List<string> OblongIds(string templates) =>
    [
        .. from template in JsonNode.Parse(templates).Items()
           where template["size"] is { } size && Cell.Read(size) is var cells && cells.X != cells.Y
           select (string)template.Required("id")!,
    ];
}
