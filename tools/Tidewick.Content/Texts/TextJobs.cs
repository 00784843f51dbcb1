/*
 * Plans the jobs that turn source files into content. Plan only sorts the files and yields jobs;
 * the parsing happens when a job's callback runs. Tables and art are checked and copied unchanged
 * by CopyJson, a language's files go through ReadPairs into one object in MergeLanguage, and fonts
 * pass through as bytes.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tidewick.Content;

/// <summary>Tables and rigs become built-in texts, each language's files are merged into one, and fonts are copied.</summary>
internal static class TextJobs
{
    private static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static IEnumerable<Job> Plan(List<SourceFile> files)
    {
        foreach (var file in files.Where(file => file.Is("tables", ".json") || file.Is("art", ".json")))
            yield return new Job(file.Name, file.Pack, [file], output => CopyJson(file, output));

        // The first part of the key names the language, so en/shop and en/quests both land in
        // text/en.
        foreach (var language in files.Where(file => file.Is("text", ".json")).GroupBy(file => file.Key.Split('/')[0]))
            yield return new Job($"text/{language.Key}", Packs.Base, [.. language], output => MergeLanguage(language, output));

        foreach (var font in files.Where(file => file.Folder == "fonts"))
            yield return new Job(font.Name, Packs.Base, [font], output => output.AddFile(font.Name, font.Bytes));
    }

    private static void CopyJson(SourceFile file, JobOutput output)
    {
        // Parsed only so that malformed JSON fails the job; the text goes out as it was written.
        using var wellFormed = file.Parse(text => JsonDocument.Parse(text));
        output.AddText(file.Key, file.Text);
    }

    private static void MergeLanguage(IGrouping<string, SourceFile> language, JobOutput output)
    {
        var merged = new JsonObject();
        var definedIn = new Dictionary<string, string>();
        foreach (var file in language)
        {
            foreach (var (key, text) in file.Parse(ReadPairs))
            {
                // A key repeated within one file fails too, since the JSON reader yields both
                // pairs.
                if (!definedIn.TryAdd(key, file.Name)) throw file.Error($"The key \"{key}\" is already defined in {definedIn[key]}.");
                merged[key] = text;
            }
        }

        output.AddText($"Text/{language.Key}", merged.ToJsonString(Readable));
    }

    private static List<(string Key, string Text)> ReadPairs(string json)
    {
        using var document = JsonDocument.Parse(json);
        // Spread into a list before the document is disposed, because the properties read from it.
        return [.. document.RootElement.EnumerateObject().Select(pair => (pair.Name, TextOf(pair)))];
    }

    private static string TextOf(JsonProperty pair) => pair.Value.ValueKind == JsonValueKind.String
        ? pair.Value.GetString()!
        : throw new FormatException($"\"{pair.Name}\" is not a text.");
}
