/*
 * Waits on start for the map to load, then looks for a movable building, decoration, animal or
 * farm in one of the lockZones. One is enough for every movable to be packed into columns from a
 * fixed corner, wherever it stands. Each is moved on its own, so one that throws is sent back to
 * its cell while the rest carry on.
 */
namespace Tidewick.Game.World;

/// <summary>Once per version: if a movable object stands in a zone that must stay clear, packs them all into one corner.</summary>
public sealed class CleanBuildingZone : Component
{
    private const string VersionKey = "clean_up_version";
    private const int CornerX = -86;
    private const int ColumnHeight = 33;

    public int[] lockZones = [];

    protected override void OnStart() => StartRoutine(Check());

    private static void ActivateCleaningZones(List<MoveableObject> movables)
    {
        // Written only when a packing takes place, so a start that finds nothing to clear leaves
        // the check to run again. It comes before the moves, so an object that fails is not tried
        // again under this version.
        Preferences.SetString(VersionKey, Device.Current.AppVersion);
        var (x, height, width) = (CornerX, 0, 0);
        foreach (var movable in movables)
        {
            var size = movable.area.size;
            // Columns fill from y -33. Sizes 3x20, 2x10 and 4x5 go to (-86, -33), (-86, -13) and,
            // since 30 + 5 exceeds 33, (-83, -33), past the widest object of the first column. A
            // failed move takes up no room.
            if (height + size.Y > ColumnHeight) (x, height, width) = (x + width, 0, 0);
            if (TryMove(movable, new Vector2Int(x, height - ColumnHeight))) (height, width) = (height + size.Y, Math.Max(width, size.X));
        }
        DataController.SaveData(true);
    }

    // The record moves first, because a decoration finds its record by its cell when it is initialised.
    private static bool TryMove(MoveableObject movable, Vector2Int cell)
    {
        var home = movable.CurrentCellPos;
        try
        {
            movable.PickUp();
            movable.MoveToCell(cell);
            movable.UpdatePosition();
            movable.Init(cell);
            return true;
        }
        catch (Exception failure)
        {
            Log.Warning($"{movable.Node.Name} stays at {home}: {failure.Message}");
            Log.Guard(() => PutBack(movable, home));
            return false;
        }
    }

    private static void PutBack(MoveableObject movable, Vector2Int home)
    {
        movable.PickUp();
        movable.MoveToCell(home);
        movable.PutDown();
        if (movable.OriginPos != home) movable.UpdatePosition();
        movable.OriginPos = home;
    }

    private IEnumerator Check()
    {
        if (Preferences.GetString(VersionKey) == Device.Current.AppVersion || lockZones.Length == 0) yield break;
        var map = MapManager.Instance;
        yield return Wait.Until(() => map.HasLoadMap);

        List<MoveableObject> gridObjects = [.. map.buildings, .. map.decorations, .. map.animals, .. map.farms];
        var movables = gridObjects.FindAll(candidate => candidate.canMove);
        if (movables.Exists(movable => lockZones.Contains(map.GetZone(movable.CurrentCellPos)))) ActivateCleaningZones(movables);
    }
}
