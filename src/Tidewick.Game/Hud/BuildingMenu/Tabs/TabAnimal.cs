/*
 * Makes one card for each animal row when the page is created, keeps it in elements by id, and has
 * all cards recount and redraw themselves at each showing.
 */
namespace Tidewick.Game.Hud;

/// <summary>The animals that can be kept.</summary>
public sealed class TabAnimal() : MenuPage("menu_animals_empty")
{
    public Dictionary<string, AnimalElement> elements { get; } = [];

    protected override void OnCreate()
    {
        foreach (var animal in ConfigWrapperAnimal.GetAllAnimals())
            (elements[animal.id] = elementHolder.AddChild(new AnimalElement())).InitData(animal);
    }

    protected override void Refresh()
    {
        foreach (var entry in elements.Values) entry.Init();
    }
}
