/*
 * Loads the price tiers and the packs at start and answers lookups by pack name. A price takes two
 * steps: the name finds the pack, and the pack's id finds its tier. Initialize must have run
 * first, since until then both tables are empty.
 */
namespace Tidewick.Game.Monetisation;

/// <summary>Knows every pack and its price.</summary>
public sealed class IAPPackController : GameManager
{
    private const string TierTable = "iap_tiers";

    private readonly Dictionary<string, PackTier> packTierDict = [];

    public static IAPPackController Instance => ManagerContainer.GetManager<IAPPackController>();

    public Packs packs { get; private set; } = new();

    public PackTier[] packTiers { get; private set; } = [];

    public static Pack? GetPackByName(string? packName) => Instance.packs.GetPackByName(packName);

    /// <summary>0, with an error logged, for an unknown pack or one without a tier.</summary>
    public static float GetPackPriceByName(string packName)
    {
        var pack = GetPackByName(packName);
        if (pack is not null && Instance.packTierDict.TryGetValue(pack.id, out var tier)) return tier.price;

        Log.Error(pack is null ? $"No pack names {packName}" : $"No pack tier id {pack.id}");
        return 0;
    }

    public override void Initialize()
    {
        packTiers = ConfigText.Parse<PackTier[]>(Assets.Text(TierTable), TierTable) ?? [];
        // If two tiers share an id, the first one in the table sets the price.
        foreach (var tier in packTiers) packTierDict.TryAdd(tier.id, tier);

        packs = ConfigText.Parse<Packs>(FirebaseServiceController.GetIAPConfigData(), "iap_packs") ?? new Packs();
        // Only reported, not rejected: with 3 items and 2 amounts, Contents grants the first two
        // and leaves out the third.
        foreach (var pack in packs.packs.Where(pack => pack.amounts.Length < pack.items.Length))
            Log.Error($"The pack {pack.name} has fewer amounts than items");
    }
}
