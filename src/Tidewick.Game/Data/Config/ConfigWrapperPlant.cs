/*
 * Loads the game-wide ConfigPlants list into a table keyed by plant id, serving one crop, or null,
 * or the full array.
 */
namespace Tidewick.Game.Data;

/// <summary>The table of crops.</summary>
public sealed class ConfigWrapperPlant : BaseConfigWrapper<ConfigWrapperPlant>
{
    private readonly ConfigTable<string, PlantData> plants = new(plant => plant.id);

    public static PlantData? GetPlantData(string id) => Instance.plants[id];

    public static PlantData[] GetAllPlants() => Instance.plants.Rows;

    public override void LoadConfig() => plants.Load(FirebaseServiceController.GetConfigData<PlantData>("ConfigPlants"));
}
