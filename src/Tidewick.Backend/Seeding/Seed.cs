using System.Text.Json.Serialization;

namespace Tidewick.Backend.Seeding;

/// <summary>Everything the backend offers to a new player, as written in seed.json.</summary>
internal sealed record Seed(
    AppUpdate? Update,
    Invitation Invitation,
    Letter[] Letters,
    GiftCode[] GiftCodes,
    Contest[] Contests,
    string HomeCountry,
    Dictionary<string, string> Countries,
    Rival[] Rivals,
    Creative[] Creatives)
{
    public static Seed Shipped { get; } = Load();

    private static Seed Load()
    {
        using var file = typeof(Seed).Assembly.GetManifestResourceStream("seed.json")!;
        return JsonSerializer.Deserialize(file, SeedJson.Default.Seed)!;
    }
}

// Written at build time, so that the backend's start does not spend a tenth of a second working out how to read its seed.
[JsonSourceGenerationOptions(
    JsonSerializerDefaults.Web,
    UseStringEnumConverter = true,
    RespectRequiredConstructorParameters = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(Seed))]
internal sealed partial class SeedJson : JsonSerializerContext;

/// <summary>How many friends every player has invited, none on this computer, and the link that their code is appended to.</summary>
internal sealed record Invitation(int Count, string Link);

/// <summary>What a mail asks of its reader, numbered as on the wire.</summary>
internal enum LetterType { Normal = 1, Reward, OpenLink, Input }

/// <summary>
/// A mail's wording and gift. Without a trigger point it awaits every new player; with one it comes once, or every so often.
/// </summary>
internal sealed record Letter(
    string Id,
    LetterType Type,
    Dictionary<string, string> Title,
    Dictionary<string, string> Body,
    JsonElement? Reward = null,
    string Link = "",
    string MetaData = "",
    string TriggerPoint = "",
    int? RepeatAfterHours = null);

/// <summary>A code that up to <paramref name="Quota"/> players may redeem, once each.</summary>
internal sealed record GiftCode(string Code, JsonElement Gift, int Quota = int.MaxValue);

/// <summary>Which family of routes serves a contest; the first two are the wire's ranking types.</summary>
internal enum ContestKind { Timeline = 1, Progress = 2, Season, AllTime }

/// <summary>A ranking event, season or board. <paramref name="TopScore"/> is what the best rival scores in it.</summary>
internal sealed record Contest(
    string Id,
    ContestKind Kind,
    int Hours,
    long TopScore,
    Band[] Bands,
    string TriggerPoint = "",
    string ScoreType = "",
    string Milestones = "")
{
    public string RewardFor(int place) => Bands.FirstOrDefault(band => band.From <= place && place <= band.To)?.Reward ?? "";

    public IEnumerable<object> WireBands => Bands.Select(band => new { topRange = $"{band.From}|{band.To}", reward = band.Reward });
}

/// <summary>The reward of a run of places.</summary>
internal sealed record Band(int From, int To, string Reward);

/// <summary>A made-up player who scores <paramref name="Percent"/> of each contest's top score.</summary>
internal sealed record Rival(string Name, int Avatar, string Country, int Percent)
{
    public string Id => "rival-" + Name.ToLowerInvariant();

    public long ScoreIn(Contest contest) => contest.TopScore * Percent / 100;
}

/// <summary>An advert picture or clip in the creative folder.</summary>
internal sealed record Creative(string Campaign, int Type, string File, string Link);
