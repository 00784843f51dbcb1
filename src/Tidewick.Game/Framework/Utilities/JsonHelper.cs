using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tidewick.Game.Framework;

/// <summary>Reads and writes arrays of records, bare or wrapped as the field "Items". Text that does not parse throws.</summary>
public static class JsonHelper
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public static T[] ArrayFromJson<T>(string json) => RecordJson.FromJson<T[]>(json);

    public static T[] FromJsonString<T>(string json) => RecordJson.FromJson<Wrapper<T>>(json).Items;

    /// <summary>The bare array, as <see cref="ArrayFromJson"/> reads it.</summary>
    public static string ArrayToJsonString<T>(T[] array) => RecordJson.ToJson(array);

    /// <summary>The wrapped array, as <see cref="FromJsonString"/> reads it.</summary>
    public static string ArrayToJsonString<T>(T[] array, bool prettyPrint)
    {
        string json = RecordJson.ToJson(new Wrapper<T> { Items = array });
        return prettyPrint ? JsonNode.Parse(json)!.ToJsonString(Indented) : json;
    }

    private sealed class Wrapper<T>
    {
        public T[] Items = [];
    }
}
