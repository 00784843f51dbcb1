/*
 * Fills an id-keyed table from the game-wide ConfigAnimals list and answers look-ups from it; an
 * id without a row gives null.
 */
namespace Tidewick.Game.Data;

/// <summary>The table of animals.</summary>
public sealed class ConfigWrapperAnimal : BaseConfigWrapper<ConfigWrapperAnimal>
{
    private readonly ConfigTable<string, AnimalData> animals = new(animal => animal.id);

    public static AnimalData? GetAnimalData(string id) => Instance.animals[id];

    public static AnimalData[] GetAllAnimals() => Instance.animals.Rows;

    public override void LoadConfig() => animals.Load(FirebaseServiceController.GetConfigData<AnimalData>("ConfigAnimals"));
}
