namespace Tidewick.Game.MapObjects;

// How a bridge opens, and the show that goes with it.
public sealed partial class Bridge
{
    private const float PaidOpeningSeconds = 1.5f;
    private const float FreeOpeningSeconds = 2;
    private const float GlideSeconds = 1.5f;
    private const float CrossingSeconds = 2;
    private const int CloudRange = 10;

    /// <summary>A quest whose completion opens the bridge for free.</summary>
    public string questSpecial = "";

    /// <summary>The cell on the far side of a resource bridge where James is set down.</summary>
    public Vector2Int targetPos;

    public string upgradeFx = "build";
    public string upgradeSfx = "sfx/unlock";

    private Canvas? blockPanel;

    /// <summary>Opens a bridge of the current island in the save, and tells the island.</summary>
    public static void Unlock(string bridgeId)
    {
        DataWrapperBridge.UnlockBridge(bridgeId);
        DataWrapperQuest.GetAchievement(AchievementType.BuildHouse, bridgeId).count = 1;
        MessageManager.Send(VekMessageType.OnBuildHouse, bridgeId, 1);
        DataController.SaveData();
    }

    public void ForceUpgrade()
    {
        if (questSpecial == "" || !TakesPayment) return;
        CameraController.Instance.MoveTo(Figure.Foot, GlideSeconds);
        OpenAfter(FreeOpeningSeconds);
    }

    /// <summary>Makes the bridge's cells ground of the zone it leads to, and lifts the clouds around it.</summary>
    public void UnlockPath()
    {
        var grid = GridBuildSystem.Instance;
        var zone = int.Parse(id.Split('_')[2]);
        foreach (var cell in bridgeConfig.bridgePositions.Select(saved => (Vector2Int)saved))
        {
            grid.buildableTileMap.SetTile(cell, grid.buildableTileBase);
            IsometricPathFinding.Instance.SubscribeMovableTiles(cell);
            MapManager.Instance.AddPosToZone(cell, zone);
        }
        CloudManager.Instance.CheckCloudActive(GridLayout.WorldToCell(Figure.Foot), CloudRange);
    }

    /// <summary>Takes the camera and James across a resource bridge.</summary>
    public void RunEffectUpgrade()
    {
        var farSide = Node.Scene!.Add(new Node("Far side").At(GridLayout.CellToWorld(targetPos)));
        Node.GetOrAdd<TutorialHelper>().MoveCharacter(farSide);
        this.DelayInvoke(() =>
        {
            AudioManager.Play(upgradeSfx);
            Fx.Play(upgradeFx, Figure.Foot);
            ShowLook();
            blockPanel?.Node.Destroy();
        }, CrossingSeconds, selfRoutine: true);
    }

    private void OpenAfter(float seconds)
    {
        isOpening = true;
        this.FinishWithin(seconds, () => Unlock(id));
    }

    private void ShowOpening()
    {
        if (isResourceBridge)
        {
            RunEffectUpgrade();
            return;
        }

        Fx.Play(upgradeFx, Figure.Foot, scale: 1.5f);
        ShowLook();
        Figure.Squash();
        UnlockPath();
    }

    private void ShowLook() => Figure.ShowLevel(bridgeState.isUnlocked ? 1 : 0);

    private void BlockTouches() =>
        blockPanel = Node.Scene!.Add(new Canvas(UiOrder.OverPopups).Holding(new HitArea().Fill().With(new TouchInputBlocker())));
}
