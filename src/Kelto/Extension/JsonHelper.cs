using System.Text.Json.Nodes;

namespace Kelto.Extension;

/// <summary>Arrays of records, bare or wrapped as the field "Items". Text that does not parse throws.</summary>
public static class JsonHelper
{
    public static T[] ArrayFromJson<T>(string json) => RecordJson.FromJson<T[]>(json);

    public static T[] FromJsonString<T>(string json) => RecordJson.FromJson<Wrapper<T>>(json).Items;

    public static string ArrayToJsonString<T>(T[] array, bool prettyPrint = false)
    {
        var json = RecordJson.ToJson(new Wrapper<T> { Items = array });
        return prettyPrint ? JsonNode.Parse(json)!.ToString() : json;
    }

    private sealed class Wrapper<T>
    {
        public T[] Items = [];
    }
}
