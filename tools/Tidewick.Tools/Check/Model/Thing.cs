namespace Tidewick.Tools;

/// <summary>An object that stands on an island when it is first seen.</summary>
public sealed class Thing
{
    public Thing(Template settings)
    {
        Settings = settings;
        Id = settings.Id;
        Cell = settings.Cell("cell") ?? Vector2Int.Zero;
        var size = settings.Flag("flip") ? new Vector2Int(settings.Size.Y, settings.Size.X) : settings.Size;
        Footprint = [.. from x in Enumerable.Range(0, size.X) from y in Enumerable.Range(0, size.Y) select Cell + new Vector2Int(x, y)];
        Border = [.. Footprint.SelectMany(IslandPlan.Beside).Except(Footprint)];
    }

    public string Id { get; }

    public Template Settings { get; }

    public Vector2Int Cell { get; }

    public IReadOnlyList<Vector2Int> Footprint { get; }

    /// <summary>The cells from which a character works on it.</summary>
    public IReadOnlyList<Vector2Int> Border { get; }

    public bool IsMineral => Id.StartsWith("r_");

    public bool IsBuilding => Id.StartsWith("b_");

    /// <summary>Bridges, boats, triggers and flat dressing take up no room.</summary>
    public bool IsSolid =>
        Settings.Kind != nameof(CZLayerController)
        && (IsMineral || IsBuilding || Id.StartsWith("sc_") || Settings.Kind is "StaticObstacle" or "NonHarvestableMineral");

    public bool IsRepairable => IsBuilding && Settings.Kind is "Obstacle" or "RewardObstacle" or nameof(PirateWheelBuilding);

    /// <summary>The id under which quests count the work done at it.</summary>
    public string CountedAs => Settings.Flag("isBuildingVariant") ? Settings.Text("buildingBaseId") : Id;

    /// <summary>The level from which a repaired obstacle can be walked through, if there is one.</summary>
    public int OpensAtLevel => IsRepairable ? Settings.Number("levelToNotBeObstacle") ?? 1 : int.MaxValue;

    public override string ToString() => $"{Id} at [{Cell.X}, {Cell.Y}]";
}
