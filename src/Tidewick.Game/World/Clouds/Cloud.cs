namespace Tidewick.Game.World;

/// <summary>One puff of the fog over unexplored ground.</summary>
public sealed class Cloud(string id) : Component
{
    private const int Kinds = 4;
    private const float DisappearSeconds = 0.4f;
    private const float DriftReach = 0.14f;
    private const float PartingDistance = 1.1f;
    private const float PartedScale = 1.25f;

    // Fog floats above its cell, and a little out of line so that the grid does not show.
    private static readonly Rect Scatter = new(-0.3f, 0.3f, 0.6f, 0.3f);

    private readonly SpriteRenderer puff = new(Assets.Sprite($"World/{id}")) { Layer = SortingLayer.Cloud, Drift = DriftReach };
    private CloudState? state;

    public Vector2Int CellPos { get; private set; }

    /// <summary>The world box the puff is drawn in, as far as it drifts.</summary>
    public Rect DrawnBox => puff.Bounds;

    /// <summary>Whether the puff is drawn solid over a world point; its faint shadow on the ground hides nothing.</summary>
    public bool Hides(Vector2 point) => puff.IsSolidAt(point);

    /// <summary>A cloud whose shape is picked by its cell, and so is the same on every visit.</summary>
    public static Cloud Over(Vector2Int cell)
    {
        var cloud = new Cloud($"cloud_{1 + (int)(Chance(cell, salt: 0) * Kinds)}").At(GridLayout.CellToWorld(cell));
        cloud.puff.FlipX = Chance(cell, salt: 1) < 0.5f;
        cloud.puff.At(Scatter.Min + Scatter.Size * new Vector2(Chance(cell, salt: 2), Chance(cell, salt: 3)));
        cloud.puff.Scaled(float.Lerp(1, 1.3f, Chance(cell, salt: 4)));
        return cloud;
    }

    /// <summary>The saved state of a cell's cloud; a cloud never seen before covers its cell.</summary>
    public static CloudState SubscribeCloudState(string id, Vector2Int cell)
    {
        var island = DataWrapperInfo.CurrentMap;
        if (island.cloudDict.TryGetValue(cell, out var known)) return known;
        island.cloudStates.Add(island.cloudDict[cell] = new CloudState(id, cell, active: true));
        return island.cloudDict[cell];
    }

    /// <summary>Dispels the cloud for good. It parts away from the given world point.</summary>
    public void Deactivate(Vector2 from = default)
    {
        if (state is not { active: true }) return;
        state.active = false;
        var (start, scale) = (puff.Node.LocalPosition, puff.Node.Scale);
        var away = Vector2.Normalize(puff.Node.Position - from) * PartingDistance;
        Tween.Run(this, DisappearSeconds, share =>
        {
            puff.Node.LocalPosition = start + away * share;
            puff.Node.Scale = scale * float.Lerp(1, PartedScale, share);
            puff.Tint = Color.White.WithAlpha(1 - share);
        }).SetEase(Ease.InOut).InRealTime().OnComplete(() => this.SetActive(false));
    }

    protected override IElement Build() => puff;

    protected override void OnEnable()
    {
        CellPos = GridLayout.WorldToCell(Node.Position);
        state = MapManager.Instance.GetZone(CellPos) == MapManager.NoZone ? null : SubscribeCloudState(id, CellPos);
        if (state?.id == "") state.id = id;
        this.SetActive(state is { active: true });
    }

    private static float Chance(Vector2Int cell, int salt)
    {
        var wave = Math.Sin(cell.X * 127.1 + cell.Y * 311.7 + salt * 74.7) * 43758.5453;
        return (float)(wave - Math.Floor(wave)) % 1;
    }
}
