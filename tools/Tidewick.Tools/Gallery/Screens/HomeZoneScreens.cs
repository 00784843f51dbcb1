/*
 * Shows each zone of the home island by looking at one landmark in it. Around launches past the
 * opening, finds the landmark's foot, lifts the clouds near it and moves the view there, so a new
 * zone needs only the id of an object on the map.
 */
namespace Tidewick.Tools;

/// <summary>Each zone of the home island at its landmark, as it is first found.</summary>
public static class HomeZoneScreens
{
    [GalleryScreen]
    public static TestGame CastawayBeach() => Around(Constants.ID.MAIN_HOUSE_ID);

    [GalleryScreen]
    public static TestGame WhisperingGrove() => Around("r_131");

    [GalleryScreen]
    public static TestGame OldFarm() => Around("b_12");

    [GalleryScreen]
    public static TestGame GullHarbour() => Around("sc_rowboat");

    [GalleryScreen]
    public static TestGame SilverFalls() => Around("sc_waterfall");

    [GalleryScreen]
    public static TestGame EchoQuarry() => Around("b_23");

    [GalleryScreen]
    public static TestGame FrostCave() => Around("b_130");

    [GalleryScreen]
    public static TestGame ShrineHeights() => Around("b_2");

    [GalleryScreen]
    public static TestGame LighthousePoint() => Around("b_18");

    private static TestGame Around(string landmarkId)
    {
        var game = TestGame.LaunchPastOpening();
        var foot = MapFigure.FootOf(game.MapObject(landmarkId));
        CloudManager.Instance.CheckCloudActive(GridLayout.WorldToCell(foot), range: 22);
        // Half a unit above the foot, so a foot at (4, 2) puts the view's middle at (4, 2.5).
        game.LookAt(foot + Vector2.UnitY / 2);
        game.Advance(3);
        return game;
    }
}
