/*
 * Loads the game-wide ConfigDecorations list into an id-keyed table and serves single rows, null
 * for an unknown id, or the whole array. Whether something is a storage object is told from its id
 * alone, without the table.
 */
namespace Tidewick.Game.Data;

/// <summary>The table of decorations.</summary>
public sealed class ConfigWrapperDecoration : BaseConfigWrapper<ConfigWrapperDecoration>
{
    private readonly ConfigTable<string, DecorationData> decorations = new(decoration => decoration.id);

    public static DecorationData? GetDecorationData(string id) => Instance.decorations[id];

    public static DecorationData[] GetAllDecorationData() => Instance.decorations.Rows;

    /// <summary>Decorations are kept in storage, not in the inventory.</summary>
    public static bool IsStorageObject(string id) => id.StartsWith("d_", StringComparison.Ordinal);

    public override void LoadConfig() => decorations.Load(FirebaseServiceController.GetConfigData<DecorationData>("ConfigDecorations"));
}
