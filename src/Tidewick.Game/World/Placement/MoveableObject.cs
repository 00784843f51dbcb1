namespace Tidewick.Game.World;

/// <summary>A map object the player can lift, drag and put down, or place new from the building menu.</summary>
public abstract partial class MoveableObject : GridObject, IMessageHandle, IPressHooks
{
    private const float LiftSeconds = 0.35f;
    private const float SeeThroughWhileRefused = 0.45f;

    // How far inside its footprint the foot of a lifted object stays, from the footprint's edge straight above its middle.
    private const float FootInside = GridLayout.CellHeight / 4;

    public bool canMove = true;
    public float offsetYMoving = 0.35f;

    /// <summary>May also stand in zones where nothing else may be built.</summary>
    public bool buildOnAllZone;

    private bool isPickedUp;
    private bool looksRefused;

    /// <summary>The child that is lifted. It rests at height 0.</summary>
    public Node avatarHolder => Figure.Holder;

    /// <summary>Whether this is the object being moved or placed.</summary>
    public bool IsCurrent => BuildingManager.InstanceOrNull?.CurrentObject == this;

    /// <summary>Writes <see cref="GridObject.CurrentCellPos"/> into the object's save record. The origin is still the old cell.</summary>
    public abstract void UpdatePosition();

    /// <summary>Turns a newly placed object into a real one, with a save record.</summary>
    public abstract void CreateGridObject();

    public virtual void Handle(Message message)
    {
        if (message.type == VekMessageType.OnEnterMovingState && canMove && !IsCurrent) OnStopMoving();
    }

    public virtual void OnStartMoving()
    {
        var popup = MoveObjectUI.Instance;
        popup.Show();
        popup.SubscribeYesCallBack(ConfirmMove);
        popup.SubscribeNoCallBack(GoBack);
        GridBuildSystem.Instance.ClearArea();
        BuildingManager.Instance.OnEnterMovingState(this);
        LiftAvatarTo(Lift).OnComplete(() =>
        {
            SetOverlay(true);
            DrawPreview();
        });
        PickUp();
    }

    /// <summary>Returns to <see cref="GridObject.OriginPos"/>, which a confirmed move has set to the new cell.</summary>
    public virtual void OnStopMoving()
    {
        ReleaseCamera();
        if (avatarHolder.LocalPosition.Y != 0 || IsCurrent) LiftAvatarTo(0);
        MessageManager.Send(VekMessageType.OnExitMovingState, this);
        MoveToCell(OriginPos);
        // One that only steps back for another keeps its cells as they are: a repaired obstacle must not block again.
        if (isPickedUp) PutDown();
        SetOverlay(false);
        LookRefused(false);
    }

    // Called off, it goes back where it stood, and the view, which may have scrolled far while it was carried, glides after it.
    private void GoBack()
    {
        OnStopMoving();
        BringIntoSight();
    }

    public virtual void OnStartBuilding()
    {
        // Otherwise one Yes would confirm both objects.
        if (BuildingManager.Instance.IsMovingState()) MoveObjectUI.Instance.No();
        SetOverlay(true);
        avatarHolder.LocalPosition = avatarHolder.LocalPosition with { Y = Lift };
        BuildingManager.Instance.OnEnterBuildingState(this);
        var popup = MoveObjectUI.Instance;
        popup.Show();
        DrawPreview();
        popup.SubscribeYesCallBack(ConfirmPlacement);
        popup.SubscribeNoCallBack(Node.Destroy);
    }

    public void OnStopBuilding()
    {
        ReleaseCamera();
        BuildingManager.Instance.StopMoving();
        LiftAvatarTo(0);
        SetOverlay(false);
        LookRefused(false);
        PutDown();
    }

    /// <summary>Draws the object above the rest of the map, or among it again.</summary>
    public virtual void SetOverlay(bool overlay) => Figure.SetOverlay(overlay);

    public void PickUp()
    {
        isPickedUp = true;
        UnsubscribeObstacle();
        UnsubscribeOccupiedTiles();
    }

    public void PutDown()
    {
        isPickedUp = false;
        SubscribeObstacle();
        SubscribeOccupiedTiles();
    }

    public void MoveToCell(Vector2Int cell)
    {
        area.position = cell;
        Node.Position = WorldPos;
    }

    public void MoveToWorld(Vector2 point) => MoveToCell(GridLayout.WorldToCell(point));

    public void MoveToScreen(Vector2 point) => MoveToCell(GridBuildSystem.Instance.ScreenToCell(point));

    /// <summary>
    /// Whether the object would stand there wholly on open ground where it may be built, with no cloud over its picture. It is
    /// moved there to see.
    /// </summary>
    public bool WouldStandInSight(Vector2Int cell)
    {
        if (!new GridBound(cell, area.size).AllPositionsWithin.TrueForAll(IsAllowedZone)) return false;
        MoveToCell(cell);
        return CloudManager.InstanceOrNull?.ShareHidden(Figure) is null or 0;
    }

    /// <summary>Tells the player why the object may not stand where it is, and where it may; nothing when it may.</summary>
    public void SayWhyNotHere() => SayWhyNotHere(Vector2.Zero);

    /// <param name="way">Where on the screen a glide of the view is taking the object, in screen pixels.</param>
    private void SayWhyNotHere(Vector2 way)
    {
        if (RefusalHere() is not { } refusal) return;
        // The toast hangs clear of what is carried, unless a lesson already keeps something else in sight.
        var (kept, box) = (Notify.Spared is null, OnScreen());
        if (kept) Notify.Spared = Rect.Between(box.Min + way, box.Max + way);
        Notify.SayWithHint(refusal, "place_drag_hint");
        if (kept) Notify.Spared = null;
    }

    /// <summary>Marks each cell green or red. Only the lowest cell's zone is asked.</summary>
    protected void DrawPreview() => LookRefused(!GridBuildSystem.Instance.DrawMoveTiles(area, forceAllRed: !IsInAllowedZone()));

    /// <summary>Takes away the minerals on the footprint. It waits a frame, by when all of an island's have taken their cells.</summary>
    protected void RemoveMineralsBeneath() => Invoke(() =>
    {
        var beneath = area.AllPositionsWithin.SelectMany(GridBuildSystem.Instance.GetAllObjectAtTile).Distinct().ToList();
        foreach (var node in beneath) node.Get<Mineral>()?.DeactivateMineral();
    }, 0);

    protected override void OnEnable() => this.SubscribeWhileShown(VekMessageType.OnEnterMovingState);

    private bool IsInAllowedZone() => IsAllowedZone(area.position);

    // Carried no higher than keeps its foot over its own cells: a torch of one cell, lifted as high as a building, looked as if
    // it stood on the cell behind the one marked for it. Straight up from its middle, the footprint reaches half a cell's height
    // for each cell across its narrower side.
    private float Lift => MathF.Min(offsetYMoving, GridLayout.CellHeight / 2 * Math.Min(area.size.X, area.size.Y) - FootInside);

    // Carried where it may not stand, the picture lets the red cells under it show through.
    private void LookRefused(bool refused)
    {
        if (refused == looksRefused) return;
        looksRefused = refused;
        Figure.SetAlpha(refused ? SeeThroughWhileRefused : 1);
    }

    private Rect OnScreen()
    {
        var (camera, drawn) = (CameraController.Instance.MainCamera, Figure.Picture.Bounds);
        return Rect.Between(camera.WorldToScreen(drawn.Min), camera.WorldToScreen(drawn.Max));
    }

    // The same rule as the preview's colours, in the order a player would put right first.
    private string? RefusalHere()
    {
        // The sea and whatever lies off the island belong to no zone: no fog is there to lift.
        if (MapManager.Instance.GetZone(area.position) == MapManager.NoZone) return "place_not_ground";
        if (!MapManager.Instance.IsZoneUnlock(area.position)) return "place_fogged";
        if (!IsInAllowedZone()) return "place_unbuildable";
        var (grid, cells) = (GridBuildSystem.Instance, area.AllPositionsWithin);
        if (cells.TrueForAll(grid.IsTilePlaceable)) return null;
        // What stands under the fog can not be seen, so the fog is what to tell of.
        if (cells.Exists(cell => CloudManager.InstanceOrNull?.GetCloudAtPosition(cell)?.IsLive == true)) return "place_fogged";
        return cells.Exists(cell => grid.GetAllObjectAtTile(cell).Count > 0) ? "place_taken" : "place_not_ground";
    }

    private bool IsAllowedZone(Vector2Int cell) =>
        MapManager.Instance.IsZoneUnlock(cell) && (buildOnAllZone || MapManager.Instance.IsZoneBuildable(cell));

    private void ConfirmMove()
    {
        UpdatePosition();
        OriginPos = area.position;
        OnStopMoving();
    }

    private void ConfirmPlacement()
    {
        CreateGridObject();
        OriginPos = area.position;
        OnStopBuilding();
    }

    private Tween LiftAvatarTo(float height)
    {
        Tween.Kill(avatarHolder);
        return avatarHolder.Scaled(1).TweenLocalMove(avatarHolder.LocalPosition with { Y = height }, LiftSeconds);
    }
}
