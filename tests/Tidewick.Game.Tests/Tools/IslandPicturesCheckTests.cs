/*
 * Launches a game and expects no blank pictures on the home island, then clears one building's
 * sprite and expects the check to name that building alone and to move its picture out of the
 * building's node.
 */
namespace Tidewick.Game.Tests.Tools;

public sealed class IslandPicturesCheckTests
{
    [Fact]
    public void A_picture_without_its_drawing_is_set_aside_and_named_by_its_object()
    {
        using var game = TestGame.Launch();
        Assert.Empty(IslandPicturesCheck.BlankPictures(DataController.HomeIsland));

        var house = MapManager.Instance.GetBuildingById("b_02")!.Node.Get<MapFigure>()!;
        house.Picture.Sprite = null;

        var named = Assert.Single(IslandPicturesCheck.BlankPictures(DataController.HomeIsland));
        Assert.Contains("islands/1/island.json: b_02 at (-75, -19)", named);
        Assert.False(house.Picture.Node.IsWithin(house.Node));
    }
}
