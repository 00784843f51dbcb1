/*
 * Gives each PerLaunch a slot number that holds for all launches, while each launch fills its own
 * cells at those numbers on first use.
 */
using System.Runtime.CompilerServices;

namespace Tidewick.Engine;

/// <summary>Where one launch keeps the values behind every <see cref="PerLaunch{T}"/>.</summary>
internal sealed class LaunchSlots
{
    private static readonly StrongBox<int> Reserved = new(-1);

    private readonly Lock filling = new();
    private object?[] cells = new object?[256];

    public object? this[int slot] => slot < cells.Length ? cells[slot] : null;

    public static int Reserve() => Interlocked.Increment(ref Reserved.Value);

    public object Fill<T>(int slot, Func<T>? create)
    {
        lock (filling)
        {
            // Another thread may have filled the slot since the caller's unlocked read.
            if (this[slot] is { } filled) return filled;
            var cell = create is null ? new StrongBox<T>() : new StrongBox<T>(create());
            // Checked after create, which may itself fill other slots and replace the array. Slot
            // 256 grows it to 512 cells.
            if (slot >= cells.Length) Array.Resize(ref cells, slot * 2);
            return cells[slot] = cell;
        }
    }
}
