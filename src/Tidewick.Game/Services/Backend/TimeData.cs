namespace Tidewick.Game.Services;

/// <summary>The answer of the server-time endpoint.</summary>
public sealed class TimeData
{
    public string code = "";
    public bool success;
    public string? data;
    public string msg = "";
}
