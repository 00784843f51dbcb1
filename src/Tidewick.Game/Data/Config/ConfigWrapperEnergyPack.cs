/*
 * Serves the exchange packs by id from a table filled from the game-wide ConfigEnergyPacks list;
 * an unknown id gives null.
 */
namespace Tidewick.Game.Data;

/// <summary>The packs that turn gems into energy or bombs.</summary>
public sealed class ConfigWrapperEnergyPack : BaseConfigWrapper<ConfigWrapperEnergyPack>
{
    private readonly ConfigTable<string, GemToEnergy> energyPacks = new(pack => pack.id);

    public static GemToEnergy? GetEnergyPackById(string id) => Instance.energyPacks[id];

    public override void LoadConfig() => energyPacks.Load(FirebaseServiceController.GetConfigData<GemToEnergy>("ConfigEnergyPacks"));
}
