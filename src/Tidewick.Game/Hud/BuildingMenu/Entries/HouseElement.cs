/*
 * Shows one building or the farm plot, and chains plots one after another. InitData sets the id
 * and subscribes only the plot card to OnBuildHouse; Init then works out visibility, lock and dot.
 * A click starts a placement at the default spot, while Handle starts the next plot beside the one
 * just built.
 */
namespace Tidewick.Game.Hud;

/// <summary>Offers a building, or the farm plot. A plot that is placed brings up the next beside it.</summary>
public sealed class HouseElement : MenuEntry, IMessageHandle
{
    private static readonly Vector2Int[] Sides = [new(1, 0), new(-1, 0), new(0, -1), new(0, 1)];

    public string Id { get; private set; } = "";

    private static bool MayAddPlot => MapManager.Instance.GetFarmCount() < DataWrapperPlant.GetFarmLevel();

    private bool IsPlot => Id == Constants.ID.FARM_ID;

    public void InitData(BuildingData data)
    {
        Id = data.id;
        if (IsPlot) this.SubscribeUntilDestroyed(VekMessageType.OnBuildHouse);
        Await(icon, $"{Id}x0");
    }

    public void Init()
    {
        var mostPlots = ConfigWrapperLevel.GetMaxLevelData()?.maxFarm;
        // With no max level row mostPlots is null, the comparison is false and the plot card stays
        // hidden.
        this.SetActive(IsPlot ? MapManager.Instance.GetFarmCount() < mostPlots : !TabBuilding.HasBuildingOnMap(Id));
        ShowName(Id);

        var level = IsPlot ? DataWrapperPlant.GetNextIncreaseFarmLevel() : ConfigWrapperBuilding.GetBuildingData(Id, 1)?.unlockLevel ?? 0;
        var isLocked = IsPlot ? !MayAddPlot : DataWrapperInfo.Level < level;
        ShowLock(isLocked, level);
        noti.SetActive(!isLocked && NotiController.HasDot(NotiController.BuildingDot + Id));
        Appear();
    }

    public override void OnClick()
    {
        if (IsPlot) SpawnFarm(null);
        else SpawnBuilding();
    }

    public void Handle(Message message)
    {
        if (message.data is not [Constants.ID.FARM_ID, _, IElement plot, ..] || !MayAddPlot) return;

        var area = plot.Node.Get<GridObject>()!.area;
        // Steps one whole plot to each side: from (4, 6) with size 3 by 3 the cells are (7, 6),
        // (1, 6), (4, 3) and (4, 9).
        var free = Sides
            .Select(side => area.position + new Vector2Int(area.size.X * side.X, area.size.Y * side.Y))
            .Where(cell => IsometricPathFinding.Instance.IsPositionEmpty(cell, area.size))
            .ToList();
        // Cells that lie clear come first, then any free one. The cast to a nullable makes an
        // empty list give null, which leaves the choice to Placement, instead of cell (0, 0).
        var beside = free.Where(Farm.LiesClear).Concat(free).Cast<Vector2Int?>().FirstOrDefault();

        // The placement that is ending clears its buttons after this message.
        Invoke(() => SpawnFarm(beside), 0);
    }

    protected override void Furnish() => Footer.Holding(Plate("hud_build", Palette.Green));

    private void SpawnFarm(Vector2Int? cell) =>
        (Placement.Among<Farm>(Id) with { PreferredCell = cell, Prefers = Farm.LiesClear }).Begin();

    private void SpawnBuilding() => (Placement.Among<BuildingObject>(Id) with { CameraOffset = Placement.AboveFoot }).Begin();
}
