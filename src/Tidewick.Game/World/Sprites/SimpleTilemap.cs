/*
 * Keeps a tile map as flat arrays with six corners per tile, in two sets: edits go to MapInfo, and
 * UpdateMesh copies the chosen arrays to MapMesh. BuildMap has to run before tiles are assigned,
 * and again after a change of size, since it alone allocates the arrays. OffsetOf places a tile
 * and GetTileAtWorldPosition goes the other way, so a change to the layout must be made in both.
 */
namespace Tidewick.Game.World.SimpleTilemap;

/// <summary>The mesh of a square or isometric tile map, with the arithmetic to place and pick its tiles.</summary>
public sealed class SimpleTilemap : Component
{
    private const int CornersPerTile = 6;

    // Two triangles, as shares of the tile's width and of its height downwards.
    private static readonly Vector2[] Corners = [new(0, 0), new(1, 0), new(0, 1), new(1, 0), new(1, 1), new(0, 1)];

    public MapRenderType mapRenderType;
    public int mapSizeX = 10;
    public int mapSizeY = 10;
    public int tileWidth = 64;
    public int tileHeight = 64;
    public int tileArtHeightFraction = 2;
    public int tilePivotY = 16;
    public float renderSpacing = 2;
    public Sprite? tilemap;
    public int defaultTilemapIndex;
    public int tileColumns = 3;
    public int tileRows = 3;

    public enum MapRenderType { Standard, Isometric }

    /// <summary>The arrays being edited.</summary>
    public MapData MapInfo { get; private set; } = new(0);

    /// <summary>The arrays as last published by <see cref="UpdateMesh"/>.</summary>
    public MapData MapMesh { get; private set; } = new(0);

    public void BuildMap()
    {
        // A map of 10 by 10 takes 600 entries per array. Both sets get the same length, which the
        // copying in UpdateMesh relies on.
        MapInfo = new MapData(mapSizeX * mapSizeY * CornersPerTile);
        MapMesh = new MapData(MapInfo.triangles.Length);
        for (var index = 0; index < mapSizeX * mapSizeY; index++) BuildTile(new Tile(index % mapSizeX, index / mapSizeX));
        UpdateMesh(updateVerts: true, updateTris: true, updateNormals: true, updateUVs: true);
    }

    /// <summary>The sheet is counted row by row from its top.</summary>
    public void AssignSpriteToTile(Tile targetTile, int tilemapIndex, bool shouldUpdateMesh)
    {
        // Texture height runs upwards, so rows are taken from the top. In a sheet of 3 by 3, index
        // 4 gives (1, 2), and its tile spans 1/3 to 2/3 both ways.
        var topLeft = new Vector2(tilemapIndex % tileColumns, tileRows - tilemapIndex / tileColumns);
        for (var i = 0; i < CornersPerTile; i++)
            MapInfo.uv[FirstCorner(targetTile) + i] = (topLeft + Corners[i] * new Vector2(1, -1)) / new Vector2(tileColumns, tileRows);
        if (shouldUpdateMesh) UpdateMesh(updateVerts: false, updateTris: false, updateNormals: false, updateUVs: true);
    }

    public void UpdateMesh(bool updateVerts, bool updateTris, bool updateNormals, bool updateUVs)
    {
        if (updateVerts) MapInfo.vertices.CopyTo(MapMesh.vertices, 0);
        if (updateTris) MapInfo.triangles.CopyTo(MapMesh.triangles, 0);
        if (updateNormals) MapInfo.normals.CopyTo(MapMesh.normals, 0);
        if (updateUVs) MapInfo.uv.CopyTo(MapMesh.uv, 0);
    }

    public Vector3 GetWorldPositionOfTile(Tile tile) => new Vector3(Node.Position, Node.Z) + OffsetOf(tile);

    public Tile? GetTileAtWorldPosition(Vector2 point)
    {
        var offset = point - Node.Position;
        // Tiles hang down from their offset, so a square tile of row 0 lies below the origin;
        // adding one tile height brings it to row 0.
        var tile = mapRenderType == MapRenderType.Isometric
            ? IsometricTileAt(offset)
            : new Tile((int)offset.X / tileWidth, (int)(offset.Y + tileHeight) / tileHeight);
        return tile.x >= 0 && tile.x < mapSizeX && tile.y >= 0 && tile.y < mapSizeY ? tile : null;
    }

    protected override void OnCreate()
    {
        if (tilemap is null) Log.Error("Need to attach a tilemap reference to SimpleTilemap script.");
    }

    /// <summary>
    /// The tile must lie inside the map: with 10 columns, x = 10 in row 0 would give the first
    /// corner of row 1.
    /// </summary>
    private int FirstCorner(Tile tile) => CornersPerTile * (tile.y * mapSizeX + tile.x);

    private Vector3 OffsetOf(Tile tile) => new(
        mapRenderType == MapRenderType.Isometric
            ? new Vector2((tile.x + tile.y) * tileWidth / 2f, (tile.y - tile.x) * tileHeight / (2f * tileArtHeightFraction))
            : new Vector2(tile.x * tileWidth, tile.y * tileHeight),
        renderSpacing * (tile.y - tile.x));

    private Tile IsometricTileAt(Vector2 offset)
    {
        var across = offset.X / tileWidth;
        // Measured from tilePivotY above the tile's bottom edge. With the default sizes, tile (2,
        // 1) has its middle at offset (128, -64): across is 2 and up is -0.5, which floor to 2 and
        // 1. The divisor uses whole numbers, so tileHeight must be a multiple of twice the
        // fraction to match OffsetOf.
        var up = (offset.Y + tileHeight - tilePivotY) / (2 * (tileHeight / (2 * tileArtHeightFraction)));
        return new Tile((int)MathF.Floor(across - up), (int)MathF.Floor(across + up));
    }

    private void BuildTile(Tile tile)
    {
        for (var i = 0; i < CornersPerTile; i++)
        {
            var corner = FirstCorner(tile) + i;
            MapInfo.vertices[corner] = OffsetOf(tile) + new Vector3(Corners[i] * new Vector2(tileWidth, -tileHeight), 0);
            // Corners are not shared between triangles, so one tile's picture can change without
            // touching its neighbours.
            MapInfo.triangles[corner] = corner;
            MapInfo.normals[corner] = Vector3.UnitZ;
        }
        AssignSpriteToTile(tile, defaultTilemapIndex, shouldUpdateMesh: false);
    }

    /// <summary>A place in the map.</summary>
    public sealed record Tile(int x, int y);

    /// <summary>The arrays of a mesh.</summary>
    public readonly struct MapData(int length)
    {
        public readonly Vector3[] vertices = new Vector3[length];
        public readonly Vector3[] normals = new Vector3[length];
        public readonly Vector2[] uv = new Vector2[length];
        public readonly int[] triangles = new int[length];
    }
}
