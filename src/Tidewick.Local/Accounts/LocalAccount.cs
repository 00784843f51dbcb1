namespace Tidewick.Local;

/// <summary>A make-believe account to sign in with. Its tokens are its id and something random.</summary>
public sealed record LocalAccount(string Id, string Name, string Picture)
{
    public static IReadOnlyList<LocalAccount> All { get; } =
        [new("robin", "Robin Reef", "Icons/avatar_2"), new("sandy", "Sandy Shore", "Icons/avatar_3")];

    public string Email => $"{Id}@tidewick.example";

    public static LocalAccount? OfToken(string token) => All.FirstOrDefault(account => token.StartsWith($"{account.Id}."));

    public string NewToken() => $"{Id}.{Guid.NewGuid():N}";
}
