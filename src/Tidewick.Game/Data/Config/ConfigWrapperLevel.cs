/*
 * Keeps the rows by level number along with the highest number, which LoadConfig works out after
 * filling the table and GetLevelData uses as its upper limit.
 */
namespace Tidewick.Game.Data;

/// <summary>The table of player levels.</summary>
public sealed class ConfigWrapperLevel : BaseConfigWrapper<ConfigWrapperLevel>
{
    private readonly ConfigTable<int, LevelData> levels = new(row => row.level);
    private int maxLevel;

    /// <summary>Levels beyond the table repeat its last row.</summary>
    public static LevelData? GetLevelData(int level) => Instance.levels[Math.Min(Math.Max(level, 1), GetMaxLevel())];

    public static int GetMaxLevel() => Instance.maxLevel;

    public static LevelData? GetMaxLevelData() => GetLevelData(GetMaxLevel());

    public override void LoadConfig()
    {
        levels.Load(FirebaseServiceController.GetConfigData<LevelData>("ConfigLevels"));
        // DefaultIfEmpty supplies a 0 for an empty table, where Max would throw; GetLevelData then
        // looks up level 0 and gives null.
        maxLevel = levels.Rows.Select(row => row.level).DefaultIfEmpty().Max();
    }
}
