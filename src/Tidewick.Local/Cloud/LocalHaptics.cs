using Tidewick.Game.Platform;

namespace Tidewick.Local;

/// <summary>A desktop has no motor, so this only remembers what was asked of it.</summary>
public sealed class LocalHaptics : IHaptics
{
    public HapticPattern? Last { get; private set; }

    public void Trigger(HapticPattern pattern) => Last = pattern;
}
