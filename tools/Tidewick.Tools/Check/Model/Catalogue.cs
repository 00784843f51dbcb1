/*
 * Turns the mounted texts into typed tables and islands, and notes for every record the file and
 * id it came from, so that a rule can hand any record to Blame and get a Problem that names its
 * source. The constructor does all the reading: Read picks the texts whose keys match a pattern,
 * Parse turns each into records, and ReadIsland builds the islands last, from the maps and
 * templates. Tables that cannot be parsed and ids that repeat go to Misreadings and do not stop
 * the reading.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tidewick.Tools;

/// <summary>Every table and island, read without starting the game. It remembers which file each record came from.</summary>
public sealed class Catalogue
{
    public const int HomeId = 1;

    /// <summary>
    /// Keyed by reference, so two records with equal contents still keep their own origins.
    /// </summary>
    private readonly Dictionary<object, (string File, string Record)> origins = new(ReferenceEqualityComparer.Instance);
    private readonly List<Problem> misreadings = [];

    public Catalogue(BuiltContent content)
    {
        // Content comes first because Read and ReadIsland take their texts from it.
        Content = content;
        English = JsonSerializer.Deserialize<Dictionary<string, string>>(content.Texts["Text/en"])!;

        Maps = Read<MapData>("Config/ConfigMapDatas", map => $"{map.mapId}");
        Levels = Read<LevelData>("Config/ConfigLevels", level => $"{level.level}");
        Animals = Read<AnimalData>("Config/ConfigAnimals", animal => animal.id);
        Plants = Read<PlantData>("Config/ConfigPlants", plant => plant.id);
        Decorations = Read<DecorationData>("Config/ConfigDecorations", decoration => decoration.id);
        Boosters = Read<BoosterTimeData>("Config/ConfigBoosterTime", booster => booster.id);
        PickBoxes = Read<PickBoxData>("Config/ConfigPickBox", box => box.id);
        EnergyPacks = Read<GemToEnergy>("Config/ConfigEnergyPacks", pack => pack.id);
        Orders = Read<OrderData>("Config/ConfigOrders", order => order.id);
        DecorQuests = Read<DecorQuestData>("Config/ConfigDecorQuests", quest => quest.id);
        DecorLevels = Read<DecorQuestLevelData>("Config/ConfigDecorQuestLevel", level => $"{level.level}");
        // A side quest text holds a single object and not an array, so it is wrapped in an array
        // of one to suit Read.
        Passes = Read("SideQuest/", pass => $"{pass.mapId}", text => new[] { RecordJson.FromJson<SideQuestMapData>(text) });
        Cast = Read<CastMember>("Config/ConfigCharacters", member => member.charName);
        Dialogs = Read<DialogWrapper>("Dialogs/", dialog => dialog.id);

        // From here on the patterns start with a slash, so the tables of all islands merge into
        // one, and an id must be unique across islands.
        Materials = Read<MaterialData>("/ConfigMaterials", material => material.id);
        Tools = Read<ToolData>("/ConfigTools", tool => tool.id);
        Specials = Read<SpecialItemData>("/ConfigSpecials", special => special.id);
        Resources = Read<ResourceData>("/ConfigResources", resource => resource.id);
        Bridges = Read<BridgeData>("/ConfigBridges", bridge => bridge.id);
        Quests = Read<QuestData>("/ConfigQuests", quest => quest.id);
        // Several records share a building's id, one for each level, so the level is part of the
        // key: level 2 of b_mill is "b_millx2".
        BuildingLevels = Read<BuildingData>("/ConfigBuildings", building => $"{building.id}x{building.level}");
        // A lookup keeps the order of its source, so sorting first makes the records of each
        // building rise by level.
        Buildings = BuildingLevels.OrderBy(building => building.level).ToLookup(building => building.id);

        // Templates must be read before the islands, whose objects take their missing fields from
        // them.
        Templates = Read("Objects/", template => template.Id, text => JsonNode.Parse(text)!.AsArray().Select(Template.From));
        // A map without an island text stays in Maps but gets no plan, so Island returns null for
        // it.
        Islands = [.. Maps.Where(map => content.Texts.ContainsKey(IslandPlan.KeyOf(map.mapId))).Select(ReadIsland)];
    }

    public BuiltContent Content { get; }
    public IReadOnlyDictionary<string, string> English { get; }
    public Table<MapData> Maps { get; }
    public Table<LevelData> Levels { get; }
    public Table<AnimalData> Animals { get; }
    public Table<PlantData> Plants { get; }
    public Table<DecorationData> Decorations { get; }
    public Table<BoosterTimeData> Boosters { get; }
    public Table<PickBoxData> PickBoxes { get; }
    public Table<GemToEnergy> EnergyPacks { get; }
    public Table<OrderData> Orders { get; }
    public Table<DecorQuestData> DecorQuests { get; }
    public Table<DecorQuestLevelData> DecorLevels { get; }
    public Table<SideQuestMapData> Passes { get; }
    public Table<CastMember> Cast { get; }
    public Table<DialogWrapper> Dialogs { get; }
    public Table<MaterialData> Materials { get; }
    public Table<ToolData> Tools { get; }
    public Table<SpecialItemData> Specials { get; }
    public Table<ResourceData> Resources { get; }
    public Table<BridgeData> Bridges { get; }
    public Table<QuestData> Quests { get; }
    public Table<BuildingData> BuildingLevels { get; }
    public ILookup<string, BuildingData> Buildings { get; }
    public Table<Template> Templates { get; }
    public IReadOnlyList<IslandPlan> Islands { get; }

    /// <summary>Tables that could not be read, and ids that were used twice.</summary>
    public IReadOnlyList<Problem> Misreadings => misreadings;

    public IEnumerable<CraftableItem> Recipes => Tools.Concat<CraftableItem>(Boosters);

    /// <summary>Everything a player can own, plant or keep.</summary>
    public IEnumerable<object> Goods =>
        [.. Materials, .. Recipes, .. Specials, .. PickBoxes, .. EnergyPacks, .. Plants, .. Animals, .. Decorations];

    /// <summary>
    /// For example, "Config/ConfigLevels" becomes "content/tables/Config/ConfigLevels.json".
    /// </summary>
    public static string FileOf(string textKey) => $"content/tables/{textKey}.json";

    public string IdOf(object record) => origins[record].Record;

    /// <summary>
    /// The record must be the very object that this catalogue read. A copy, or an object from
    /// another catalogue, has no origin, and the lookup throws.
    /// </summary>
    public Problem Blame(object record, string message) => new(origins[record].File, origins[record].Record, message);

    public CraftableItem? Recipe(string id) => (CraftableItem?)Tools[id] ?? Boosters[id];

    public IslandPlan? Island(int id) => Islands.FirstOrDefault(island => island.Id == id);

    /// <summary>A mineral and the stages it leaves behind. A chain that comes round again is listed once.</summary>
    public List<ResourceData> StagesOf(string id)
    {
        var stages = new List<ResourceData>();
        // The walk ends at an id that has no record or at a stage already listed: if r_a leaves
        // r_b and r_b leaves r_a, the result is r_a, r_b. An unknown id gives an empty list, which
        // CanBeCleared answers with false.
        for (var stage = Resources[id]; stage is not null && !stages.Contains(stage); stage = Resources[stage.spawn]) stages.Add(stage);
        return stages;
    }

    /// <summary>Whether harvesting a mineral again and again leaves bare ground.</summary>
    public bool CanBeCleared(string id) => StagesOf(id) is [.., { spawn: "" }];

    private IslandPlan ReadIsland(MapData map)
    {
        var island = new IslandPlan(map, Content, Templates);
        var file = $"content/islands/{map.mapId}/island.json";
        origins[island] = (file, $"island {map.mapId}");
        // Things are registered along with their island, so a rule can blame a single object. Its
        // record then reads like "b_mill at [3, 4]".
        foreach (var thing in island.Things) origins[thing] = (file, thing.ToString());
        return island;
    }

    private Table<T> Read<T>(string keyPattern, Func<T, string> idOf, Func<string, IEnumerable<T>>? parse = null) where T : class
    {
        var table = new Table<T>();
        // Shorter keys come first, so that island 2 is read before island 10. The order matters,
        // because the first record to use an id keeps it.
        foreach (var key in Content.Texts.Keys.Where(key => Matches(key, keyPattern)).OrderBy(key => key.Length).ThenBy(key => key))
        {
            foreach (var record in Parse(key, parse ?? RecordJson.FromJson<T[]>))
            {
                var id = idOf(record);
                // The origin is noted before the record is added, since Blame needs it when the id
                // turns out to be taken. A repeated record stays out of the table, yet can still
                // be blamed.
                origins[record] = (FileOf(key), id);
                if (!table.TryAdd(id, record)) misreadings.Add(Blame(record, $"The id is already used in {origins[table[id]!].File}."));
            }
        }

        return table;
    }

    // "Folder/" is every table in that folder, and "/Name" the table of that name on every island.
    private static bool Matches(string key, string pattern) => pattern.EndsWith('/') ? key.StartsWith(pattern) : key.EndsWith(pattern);

    private List<T> Parse<T>(string key, Func<string, IEnumerable<T>> parse)
    {
        try
        {
            // The spread runs the whole parse inside the try. Returned as a lazy sequence, a bad
            // record would throw later, in Read, where nothing catches it. One bad record thus
            // costs its whole table.
            return [.. parse(Content.Texts[key])];
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            misreadings.Add(new Problem(FileOf(key), "the table", e.Message));
            return [];
        }
    }
}
