using System.Runtime.CompilerServices;

namespace Tidewick.Engine;

/// <summary>A static door to a value of which every launch has its own.</summary>
public sealed class PerLaunch<T>(Func<T>? create = null)
{
    private readonly int slot = LaunchSlots.Reserve();

    public T Value
    {
        get => Cell.Value!;
        set => Cell.Value = value;
    }

    private StrongBox<T> Cell
    {
        get
        {
            var slots = Launch.Current.Slots;
            return (StrongBox<T>)(slots[slot] ?? slots.Fill(slot, create));
        }
    }
}
