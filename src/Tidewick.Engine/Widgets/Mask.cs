namespace Tidewick.Engine;

/// <summary>Hides, also from the pointer, whatever of its node's children lies outside the node's box.</summary>
public sealed class Mask : Component;
