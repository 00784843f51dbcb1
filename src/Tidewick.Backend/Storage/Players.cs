/*
 * Keeps the link from device to player, the players' tokens and their stored values. A login calls
 * Register and then IssueToken; HolderOf later turns a token back into its player. Tokens are
 * stored only as hashes, so the plain text exists just in IssueToken's result.
 */
using System.Security.Cryptography;
using System.Text;

namespace Tidewick.Backend.Storage;

/// <summary>The two sets of named values that a player keeps on the backend.</summary>
internal enum Shelf { Properties, CustomData }

/// <summary>One player per device, with their tokens and stored values.</summary>
internal sealed class Players(Database database)
{
    private const int TokenLength = 48;
    private const int TokensKept = 8;
    private const int InviteCodeLength = 6;

    public List<long> All => database.Query($"SELECT id FROM players ORDER BY id", row => row.GetInt64(0));

    public static string UserId(long player) => $"user-{player}";

    public (long Id, bool IsNew) Register(string device)
    {
        // An ignored insert changes no row, so the count tells a new device from a known one.
        // Either way the row exists for the select below.
        bool isNew = database.Execute($"INSERT OR IGNORE INTO players (device) VALUES ({device})") > 0;
        return (database.Number($"SELECT id FROM players WHERE device = {device}")!.Value, isNew);
    }

    /// <summary>The last few tokens stay good, so that a request in flight survives a new login.</summary>
    public string IssueToken(long player)
    {
        string token = RandomNumberGenerator.GetHexString(TokenLength, lowercase: true);
        // The new token is inserted first so that it counts among the 8 kept. LIMIT -1 means no
        // limit, so with 9 rows the offset skips the newest 8 and the oldest is deleted.
        database.Execute($"""
            INSERT INTO tokens (hash, player) VALUES ({Hash(token)}, {player});
            DELETE FROM tokens WHERE rowid IN
                (SELECT rowid FROM tokens WHERE player = {player} ORDER BY rowid DESC LIMIT -1 OFFSET {TokensKept})
            """);
        return token;
    }

    public long? HolderOf(string token) => database.Number($"SELECT player FROM tokens WHERE hash = {Hash(token)}");

    /// <summary>
    /// Derived from the device, so the code stays the same without being stored. An unknown player
    /// id throws at the index.
    /// </summary>
    public string InviteCode(long player) =>
        Hash(database.Query($"SELECT device FROM players WHERE id = {player}", row => row.GetString(0))[0])[..InviteCodeLength];

    public void Merge(long player, Shelf shelf, JsonObject values)
    {
        // A JSON null arrives as a C# null and is stored as the text "null", which Read parses
        // back to null.
        foreach (var (name, value) in values)
            database.Execute($"REPLACE INTO player_values VALUES ({player}, {shelf}, {name}, {value?.ToJsonString() ?? "null"})");
    }

    public JsonObject Read(long player, Shelf shelf) => new(database.Query(
        $"SELECT name, json FROM player_values WHERE player = {player} AND shelf = {shelf}",
        row => KeyValuePair.Create(row.GetString(0), JsonNode.Parse(row.GetString(1)))));

    private static string Hash(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}
