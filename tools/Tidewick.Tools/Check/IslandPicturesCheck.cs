namespace Tidewick.Tools;

/// <summary>Every picture on every island, built as a player arrives there, has a drawing.</summary>
public sealed class IslandPicturesCheck : ICheck
{
    // Each island is played in a launch of its own, beside the blank one that the rules share.
    public IEnumerable<string> Problems() =>
        [.. Repository.IslandIds.Order().SelectMany(mapId => Task.Run(() => BlankPicturesOn(mapId)).GetAwaiter().GetResult())];

    /// <summary>Sets the blank pictures of the island being played aside, and names each by its object or its cell.</summary>
    public static List<string> BlankPictures(int mapId)
    {
        var placed = GridBuildSystem.Instance.placedObjectTileMap;
        var owners = placed.FindAll<MapFigure>(includeHidden: true).ToDictionary(figure => figure.Picture.Node);
        var tidying = placed.Add(new SpriteReplaceUtil(GridBuildSystem.Instance.tempTileMap, GridBuildSystem.Instance.tempTileMap));
        return
        [
            .. from picture in tidying.CheckNull().Children
            let owner = owners.GetValueOrDefault(picture)
            where owner is not { DrawsItself: true }
            let named = owner?.Node ?? picture
            select $"islands/{mapId}/island.json: {named.Name} at {GridLayout.WorldToCell(named.Position)} has no drawing.",
        ];
    }

    private static List<string> BlankPicturesOn(int mapId)
    {
        using var game = TestGame.LaunchPastOpening();
        if (mapId != DataController.HomeIsland)
        {
            game.UnlockIsland(mapId);
            game.SailTo(mapId);
        }
        return BlankPictures(mapId);
    }
}
