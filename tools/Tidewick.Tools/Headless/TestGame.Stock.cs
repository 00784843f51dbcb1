/*
 * Reads and changes item counts directly through DataWrapperItem, without stepping a frame.
 */
namespace Tidewick.Tools;

public sealed partial class TestGame
{
    public int Stock(string id) => DataWrapperItem.GetItem(id);

    public void Give(string id, int count) => DataWrapperItem.AddItem(id, count);

    /// <summary>Leaves the player with exactly so many.</summary>
    public void SetStock(string id, int count)
    {
        var surplus = Stock(id) - count;
        // Holding 5 with 8 wanted makes surplus -3, so 3 are added.
        if (surplus > 0) DataWrapperItem.RemoveItem(id, surplus);
        else Give(id, -surplus);
    }
}
