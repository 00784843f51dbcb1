using System.Globalization;
using System.Text.Json.Nodes;

namespace Kelto.Models;

/// <summary>One named value of an event. On the wire every value is text.</summary>
public sealed class Parameter(string name, string? value)
{
    public string name = name;
    public string value = value ?? "";

    public Parameter(string name, long value) : this(name, value.ToString(CultureInfo.InvariantCulture))
    {
    }

    public Parameter(string name, double value) : this(name, value.ToString(CultureInfo.InvariantCulture))
    {
    }

    public JsonNode ToJson() => new JsonObject { ["name"] = name, ["value"] = value };
}
