/*
 * Sorts an id by its first two characters into one search per kind of thing, run against the given
 * map. Searches for things on the island end in Point, which shows the arrow and tells whether
 * there was a target; those that come up empty may fall back to Offer or PointToIsland. Materials
 * and crafted goods go through FindItem first, which settles the island, and a material then leads
 * on into the searches for its sources. The isLook flag is shared along the whole path, and the
 * steps that open something test it.
 */
using MenuTab = Tidewick.Game.Hud.NotiController.TabBuilding;

namespace Tidewick.Game.World;

/// <summary>
/// Answers the find buttons: points at where a thing comes from, or opens the menu or the island map that leads to it.
/// A search gives true only for a proper find; menus, other islands and last resorts mostly give false. A look only takes the
/// camera to what a search would point at on this island, and opens nothing.
/// </summary>
internal sealed class ItemSourceGuide(MapManager map, bool isLook = false)
{
    private const int HomeIsland = 1;
    private const int EveryIsland = 0;
    private const float ArrowHeight = 2;

    private static ArrowFind Arrow => ArrowFind.Instance;


    private bool IsHome => map.MapId == HomeIsland;

    public bool Find(string? id)
    {
        if (!isLook) return Search(id);
        var found = false;
        // The result is read as soon as Look returns, so the search has to run inside that call to
        // count.
        Arrow.Look(() => found = Search(id));
        return found;
    }

    /// <summary>
    /// Null or an id shorter than two characters gives false before the slice is taken. The keys
    /// keep near names apart: "ma_3" is an island, "m_" a material.
    /// </summary>
    private bool Search(string? id) => id is { Length: >= 2 } && id[..2] switch
    {
        "r_" => new MineralSearch(map).FindMineral(id),
        "m_" or "s_" or "ss" => FindItem(id, FindMaterial),
        "t_" or "bs" => FindItem(id, FindCrafted),
        "b_" => FindBuilding(id),
        "a_" => FindAnimal([id]),
        "p_" => FindPlant(id),
        "d_" => OfferDecoration(id),
        "br" => Point(map.Bridges.Find(bridge => bridge.id == id), Arrow.Show),
        "os" => FindOrderSource(id),
        "q_" or "qs" => FindQuest(id),
        "ma" => FindIsland(id),
        "in" => !isLook && OpenInventory(),
        "en" or "bo" => !isLook && OpenEnergyTab(),
        "av" => !isLook && OpenPortraits(),
        _ => false,
    };

    /// <summary>Points at the target when there is one.</summary>
    internal static bool Point<T>(T? target, Action<T> show) where T : class
    {
        if (target is not null) show(target);
        return target is not null;
    }

    private static bool PointAbove(Component? target, float height) => Point(target, found => Arrow.Show(found.Node, height));

    private static bool OpenInventory()
    {
        InventoryUI.Instance.Show();
        return true;
    }

    private static bool OpenPortraits()
    {
        PanelAvatar.Instance.Show();
        return true;
    }

    private static bool OpenEnergyTab()
    {
        BuildingUI.Instance.Show((int)MenuTab.Energy);
        return true;
    }

    private static bool FindOrderSource(string id)
    {
        var source = Stage.FindAll<OrderSourceObject>().LastOrDefault(candidate => candidate.id == id);
        // With no such source the level is compared with null, which is false, so nothing is
        // pointed at.
        return DataWrapperInfo.Level >= source?.unlockLevel && PointAbove(source, ArrowHeight);
    }

    private static bool FindVariant(string baseId)
    {
        if (CharacterController.James is not { } james) return false;
        var candidates = Stage.FindAll<Obstacle>()
            .Where(obstacle => obstacle.isBuildingVariant && obstacle.buildingBaseId == baseId)
            .OrderBy(obstacle => IsometricPathFinding.GetDistance(obstacle.CurrentCellPos, james.CellPos))
            .ToList();
        // Three passes over one nearest-first list, so kind beats distance: unbuilt and reachable,
        // then reachable below its top level, then either without regard to reach. A reachable
        // level 2 of 3 at distance 4 loses to a reachable unbuilt one at distance 9.
        var best = candidates.Find(obstacle => IsUnbuilt(obstacle) && james.CanMoveTo(obstacle))
            ?? candidates.Find(obstacle => james.CanMoveTo(obstacle) && CanGrow(obstacle))
            ?? candidates.Find(obstacle => IsUnbuilt(obstacle) || CanGrow(obstacle));
        // When every candidate is at its top level the arrow still shows the nearest, but the
        // result is false.
        Arrow.Show(best ?? candidates.FirstOrDefault());
        return best is not null;

        static bool IsUnbuilt(Obstacle obstacle) => DataWrapperBuilding.GetBuildingLevel(obstacle.id) == 0;

        static bool CanGrow(Obstacle obstacle) =>
            DataWrapperBuilding.GetBuildingLevel(obstacle.id) < ConfigWrapperBuilding.GetBuildingMaxLevel(obstacle.id);
    }

    private bool FindIsland(string id)
    {
        // On island 1, "ma_3" points at island 3. A missing or unreadable number, or the current
        // island, gives false.
        if (id.Split('_') is not [_, var number, ..] || !int.TryParse(number, out var island) || island == map.MapId) return false;
        PointToIsland(island);
        return !isLook;
    }

    private bool FindQuest(string id)
    {
        if (id == "q_any")
        {
            if (!isLook) QuestPanel.InstanceOrNull?.PointAtFirstQuest();
            return !isLook;
        }
        if (ConfigWrapperQuest.GetQuestData(id) is not { } quest) return false;
        if (quest.mapId == map.MapId) return PointAbove(Stage.FindAll<QuestZoneComplete>().FirstOrDefault(zone => zone.questId == id), 0);
        PointToIsland(quest.mapId);
        return false;
    }

    /// <summary>
    /// A variant is searched for by its base id, so the arrow may land on one with another id than
    /// was asked for.
    /// </summary>
    private bool FindBuilding(string id) =>
        map.GetBuildingById(id) is Obstacle { isBuildingVariant: true } variant
            ? FindVariant(variant.buildingBaseId)
            : FindOrOfferBuilding(id);

    private bool FindOrOfferBuilding(string id)
    {
        if (Point(map.GetBuildingById(id), Arrow.Show)) return true;
        // Away from home the config is not asked, as Offer then only shows the way back. At home,
        // a building without buildable level 1 data opens no menu.
        if (!IsHome || ConfigWrapperBuilding.GetBuildingData(id, 1) is { buildable: true }) Offer(MenuTab.Building, handAt: id);
        return false;
    }

    private bool FindAnimal(IReadOnlyList<string> ids)
    {
        if (Point(map.animals.Find(animal => ids.Contains(animal.id)), Arrow.Show)) return true;
        if (IsHome && !isLook) UIPlay.InstanceOrNull?.OnClickBuildingIcon();
        Offer(MenuTab.Animal);
        return false;
    }

    private bool FindPlant(string id) => Point(map.farms.Find(farm => farm.PlantId == id), Arrow.Show) || FindPlot();

    /// <summary>An empty plot, or else any; an island without plots offers one in the menu.</summary>
    private bool FindPlot()
    {
        if (map.farms.Count > 0) return Point(map.GetEmptyFarm(), Arrow.Show);
        Offer(MenuTab.Building, handAt: Constants.ID.FARM_ID);
        return false;
    }

    private bool OfferDecoration(string id)
    {
        var isStored = IsHome && DataWrapperStorage.GetObjectInStorage(id).countObscured > 0;
        Offer(isStored ? MenuTab.DecorStorage : MenuTab.BuyDecor);
        return false;
    }

    /// <summary>Things are bought at home: there the building menu opens, elsewhere the island map shows the way back.</summary>
    private void Offer(MenuTab tab, string? handAt = null)
    {
        if (isLook) return;
        if (!IsHome)
        {
            PointToIsland(HomeIsland);
            return;
        }
        BuildingUI.Instance.Show((int)tab);
        if (handAt is not null) BuildingUI.Instance.Node.Find<TabBuilding>(includeHidden: true)?.ShowHandAtBuilding(handAt);
    }

    private void PointToIsland(int island)
    {
        if (!isLook) MapUIPopup.Instance.PointToIsland(island);
    }

    /// <param name="search">Gives null for an item that no table explains.</param>
    private bool FindItem(string id, Func<string, bool?> search)
    {
        var island = ConfigWrapperItem.GetMapSpecific(id);
        // An item bound to island 3 is not searched for on island 1: the island map points at 3
        // and the result is false.
        if (island != EveryIsland && island != map.MapId)
        {
            PointToIsland(island);
            return false;
        }
        var found = search(id);
        // False means that sources are known but none was found; null means no table knows the
        // item, so no trip home is suggested. An unbound item missed on island 2 points at island
        // 1.
        if (found == false && island == EveryIsland && !IsHome) PointToIsland(HomeIsland);
        return found == true;
    }

    private bool? FindCrafted(string id) =>
        ConfigWrapperItem.GetCraftSource(id) is { Length: > 0 } source ? source.StartsWith('b') && FindOrOfferBuilding(source) : null;

    private bool? FindMaterial(string id)
    {
        IReadOnlyList<string>? sources = id.StartsWith('m')
            ? ConfigWrapperItem.GetMaterialData(id)?.createFrom
            : ConfigWrapperItem.GetSpecialItemData(id)?.createFrom;
        if (sources is null) return null;
        var isMined = sources.Any(source => source.StartsWith("r_", StringComparison.Ordinal));
        // Minerals get one search over the whole list first, because the switch below has no case
        // for them.
        if (isMined && new MineralSearch(map).FindYielding(sources)) return true;
        // Sources are tried in list order up to the first true. One that gives false may already
        // have opened a menu or the island map, so the order of the list matters.
        return sources.Any(source => source.FirstOrDefault() switch
        {
            'a' => FindAnimal(sources),
            'b' => FindOrOfferBuilding(source),
            'd' => FindDecoration(source),
            'o' => FindOrderSource(source),
            'p' => FindPlot(),
            _ => false,
        });
    }

    private bool FindDecoration(string id)
    {
        var view = CameraController.Instance.Node.Position;
        // Nearest to the camera, not to James. With none on the map MinBy gives null, and the
        // result is false.
        var nearest = map.GetAllDecorOnMapById(id).MinBy(decoration => Vector2.DistanceSquared(decoration.Node.Position, view));
        return PointAbove(nearest, ArrowHeight);
    }
}
