/*
 * Finds animals in the current island's list by kind and number, and feeds or harvests them.
 * Feeding stamps the time and takes the kind's requirement; harvesting grants its reward and
 * clears the stamp. Neither checks the time or the stock, so that is up to the caller.
 */
namespace Tidewick.Game.Data;

/// <summary>The animals of the current island, each known by its kind and its number among that kind.</summary>
public sealed class DataWrapperAnimal : BaseDataWrapper
{
    public static AnimalState CreateAnimal(string id, Vector2Int cell)
    {
        // Counted before the animal joins the list, so numbers start at 0: with two of the kind
        // present, the new one gets 2.
        var animal = new AnimalState(id, cell) { index = Island.animalStates.Count(other => other.id == id) };
        Island.animalStates.Add(animal);
        return animal;
    }

    public static AnimalState? GetAnimalState(string id, int index) =>
        Island.animalStates.Find(animal => animal.id == id && animal.index == index);

    public static void UpdateAnimalPosition(string id, int index, Vector2Int cell) => GetAnimalState(id, index)?.position = cell;

    public static void HarvestAnimal(string id, int index)
    {
        if (GetAnimalState(id, index) is not { } animal || ConfigWrapperAnimal.GetAnimalData(id) is not { } kind) return;

        DataWrapperItem.AddItem(kind.reward);
        animal.timeStampFeed = 0;
    }

    public static void FeedAnimal(string id, int index)
    {
        if (GetAnimalState(id, index) is not { } animal || ConfigWrapperAnimal.GetAnimalData(id) is not { } kind) return;

        // Stamped before the payment, so that the save RemoveItem asks for can already hold it.
        animal.timeStampFeed = Now;
        DataWrapperItem.RemoveItem(kind.requirement);
        DataWrapperTool.AnnounceStart(id);
    }
}
