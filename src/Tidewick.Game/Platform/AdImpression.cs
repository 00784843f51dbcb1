namespace Tidewick.Game.Platform;

/// <summary>One showing of an advert and what it earned, in US dollars.</summary>
public sealed record AdImpression(string NetworkName, string AdUnitId, string AdFormat, string Placement, double Revenue);
