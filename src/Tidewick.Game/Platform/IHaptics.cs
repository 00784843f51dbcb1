namespace Tidewick.Game.Platform;

/// <summary>The device's vibration motor.</summary>
public interface IHaptics
{
    void Trigger(HapticPattern pattern);
}

/// <summary>Vibrations, from a faint tick to a thump.</summary>
public enum HapticPattern
{
    Selection,
    LightImpact,
    MediumImpact,
    HeavyImpact,
}
