namespace Tidewick.Game.Services;

/// <summary>One step of the new player's funnel.</summary>
public sealed class FunnelConfig
{
    public string ID = "";
    public string ActionName = "";
    public int Priority;
}
