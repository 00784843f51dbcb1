using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tidewick.Game.World;

/// <summary>The recipe of a map object: a line of an Objects table, or an island's entry, which holds over that line.</summary>
public sealed class ObjectTemplate
{
    public string id = "";

    /// <summary>The name of the component that plays it; without one the object is only a picture.</summary>
    public string? kind;

    public Vector2Int? size;
    public Vector2Int cell;
    public bool flip;

    /// <summary>The drawing under Gameplay/, when it is not named after the id.</summary>
    public string? picture;

    /// <summary>How far the wind bends it; 0.02 is a breeze.</summary>
    public float? sway;

    /// <summary>Lies on the ground, under everything that stands or walks.</summary>
    public bool? flat;

    /// <summary>By the name of a drawing, a top of it that reaches out over cells one walks on.</summary>
    public Dictionary<string, Overhang>? tops;

    /// <summary>Further components, each a kind with its fields.</summary>
    public ObjectTemplate[] with = [];

    /// <summary>Every other member: values for the public fields of the kind.</summary>
    [JsonExtensionData]
    public Dictionary<string, JsonElement> fields = [];

    /// <summary>This entry, completed from its template.</summary>
    public ObjectTemplate Over(ObjectTemplate? template) => template is null ? this : new()
    {
        id = id,
        cell = cell,
        flip = flip,
        kind = kind ?? template.kind,
        size = size ?? template.size,
        picture = picture ?? template.picture,
        sway = sway ?? template.sway,
        flat = flat ?? template.flat,
        tops = tops ?? template.tops,
        with = [.. template.with, .. with],
        fields = fields.Count == 0 ? template.fields : fields.UnionBy(template.fields, pair => pair.Key).ToDictionary(),
    };
}

/// <summary>
/// A top drawn out over cells one walks on, such as a table's: the ground it lies over, in cells from the lowest cell of the
/// footprint, between cells too, and how tall someone may be, as their figure is measured, to go in beneath it rather than stand
/// at its edge.
/// </summary>
public sealed class Overhang
{
    public Rect cells;
    public float clearance;
}
