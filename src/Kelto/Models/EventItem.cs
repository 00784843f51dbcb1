using System.Text.Json.Nodes;

namespace Kelto.Models;

/// <summary>One analytics event.</summary>
public sealed class EventItem(string eventName, List<Parameter>? parameters)
{
    public EventItem(string eventName) : this(eventName, [])
    {
    }

    public string eventName { get; } = eventName;
    public List<Parameter>? parameters { get; set; } = parameters;

    public void AddParameter(Parameter parameter) => (parameters ??= []).Add(parameter);

    /// <summary>In this form a repeated parameter name keeps only its last value.</summary>
    public JsonNode ToJson()
    {
        var members = new JsonObject();
        foreach (var parameter in parameters ?? []) members[parameter.name] = parameter.value;
        return new JsonObject { ["eventName"] = eventName, ["parameters"] = members };
    }
}
