namespace Kelto.Models;

/// <summary>The library's remote configuration. A new one is the fallback for when none can be had.</summary>
public sealed class ConfigResponse : ISerializableObject
{
    public Environment environment;
    public string data = "";
    public bool enableLogError;
    public Dictionary<string, EventType>? eventTypes = [];
    public Dictionary<string, string>? domains = [];
}
