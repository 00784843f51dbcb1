/*
 * Fills a menu page with the stored objects that have a positive countObscured and a known unlock
 * level, lowest level first, reading storage again at each Refresh.
 */
namespace Tidewick.Game.Hud;

/// <summary>What the player owns but has not placed.</summary>
public sealed class TabStorage() : MenuPage("menu_stored_empty")
{
    public Repeater<StorageElement> elements => field ??= new(elementHolder, () => new StorageElement());

    protected override void Refresh() =>
        elements.Show(
            DataWrapperStorage.GetAllObjectsInStorage()
                .Where(stored => stored.countObscured > 0 && UnlockLevelOf(stored.id) is not null)
                .OrderBy(stored => UnlockLevelOf(stored.id)),
            (entry, stored) => entry.InitData(stored.id, stored.countObscured));

    /// <summary>
    /// Tries the id as a building at level 1, then as a decoration; null keeps the object off the
    /// page.
    /// </summary>
    private static int? UnlockLevelOf(string id) =>
        ConfigWrapperBuilding.GetBuildingData(id, 1)?.unlockLevel ?? ConfigWrapperDecoration.GetDecorationData(id)?.unlockLevel;
}
