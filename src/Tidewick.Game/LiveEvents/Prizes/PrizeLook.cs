namespace Tidewick.Game.LiveEvents;

/// <summary>What tells one prize panel from another.</summary>
/// <param name="Name">Begins the keys of its texts, and is the source its rewards are logged under.</param>
/// <param name="Deed">A picture of what earns points.</param>
public sealed record PrizeLook(
    string Name, string Header, string Portrait, string Deed, string Point, string ClockColour, ShapeStyle? ClockPill = null);
