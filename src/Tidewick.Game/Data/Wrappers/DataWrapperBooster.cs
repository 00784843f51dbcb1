/*
 * Counts boosters in a Stock of their own, taken from the save in Initialize, but shares
 * DataWrapperItem.Announce so that a change is saved and told of like an item's.
 */
namespace Tidewick.Game.Data;

/// <summary>A store of booster counts, kept apart from the inventory.</summary>
public sealed class DataWrapperBooster : BaseDataWrapper<DataWrapperBooster>
{
    private const int MostAfterRemoving = 9999;

    private Stock boosters = new([]);

    public override void Initialize(GameData data) => boosters = new Stock(data.booster);

    public static int GetBoosterCount(string id) => Instance.boosters.Find(id)?.countObscured ?? 0;

    public static void AddBooster(string id, int amount)
    {
        Instance.boosters.FindOrAdd(id).countObscured += amount;
        DataWrapperItem.Announce(VekMessageType.OnReceiveItem, id, amount);
    }

    public static void RemoveBooster(string id, int amount)
    {
        // Holding 3 and removing 5 leaves 0; holding 12000 and removing 1 leaves 9999. AddBooster
        // has no such upper limit.
        Instance.boosters.Find(id)?.countObscured = Math.Clamp(GetBoosterCount(id) - amount, 0, MostAfterRemoving);
        DataWrapperItem.Announce(VekMessageType.OnConsumeItem, id, amount);
    }
}
