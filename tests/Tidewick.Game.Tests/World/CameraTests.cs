/*
 * Drives the game's camera through simulated pointer, wheel and time, and reads back where the
 * view ends up. Each test has its own launched game, and time passes only when the test advances
 * or steps it, so the waits decide whether a glide is still under way or over. Drags and wheel
 * turns reach the camera as a player's would, while glides are asked of CameraController directly.
 * Most checks compare world positions before and after.
 */
namespace Tidewick.Game.Tests.World;

public sealed class CameraTests : IDisposable
{
    /// <summary>
    /// Half of 1280 by 720, in screen pixels.
    /// </summary>
    private static readonly Vector2 Middle = new(640, 360);

    private readonly TestGame game = TestGame.LaunchPastOpening();

    private static TouchCamera Touch => TouchInputHelper.Instance.MobileTouchCamera;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_ground_sticks_to_the_finger_and_glides_on_only_after_a_fling()
    {
        game.LookAt(Touch.Boundary.Center);
        var grabbed = Camera.Main!.ScreenToWorld(Middle);
        game.Press(Middle);
        game.MoveTo(Middle + new Vector2(200, -90));
        // The pointer rests for half a second before it is let go, so no speed is left to glide
        // on. The drag further down ends without such a rest, and there the view must coast.
        game.Advance(0.5);
        game.Release();
        game.Advance(1);
        Home.AssertNear(grabbed, Camera.Main.ScreenToWorld(Input.PointerPosition));

        game.Drag(Middle, Middle + new Vector2(200, 0));
        var letGoAt = Home.View;
        game.Advance(3);
        var restsAt = Home.View;
        game.Step();
        Assert.True(restsAt.X < letGoAt.X - 1);
        Assert.Equal(restsAt, Home.View);
    }

    [Fact]
    public void The_wheel_zooms_about_the_pointer_within_limits_and_the_view_stays_inside_the_boundary()
    {
        game.LookAt(Touch.Boundary.Center);
        game.MoveTo(Middle + new Vector2(250, 100));
        var under = Camera.Main!.ScreenToWorld(Input.PointerPosition);
        game.Wheel(30);
        game.Advance(1);
        Assert.Equal(Touch.MinZoom, Touch.Zoom);
        Home.AssertNear(under, Camera.Main.ScreenToWorld(Input.PointerPosition));

        // Pulling the ground right and up moves the view left and down, and thirty pulls are far
        // more than the boundary allows, so the view must end in its lower left corner.
        for (var i = 0; i < 30; i++) game.Drag(Middle, Middle + new Vector2(300, 200));
        Home.AssertNear(Touch.Boundary.Min, Camera.Main.View.Min);

        // Zooming out widens the view while it sits in the corner, where it would spill over the
        // boundary unless its place were corrected too.
        game.Wheel(-30);
        game.Advance(1);
        Assert.Equal(Touch.MaxZoom, Touch.Zoom);
        Home.AssertNear(Touch.Boundary.Min, Camera.Main.View.Min);
    }

    [Fact]
    public void A_glide_keeps_the_player_out_until_the_last_one_has_arrived()
    {
        var target = Touch.Boundary.Center;
        CameraController.Instance.MoveTo(target + new Vector2(9, 9), 1);
        game.Advance(0.5);
        // The first glide would end at 1.0 s and this one ends at 1.5 s. The check at 1.1 s falls
        // between the two, and the one at 1.6 s after both.
        CameraController.Instance.MoveTo(target, 1);
        CameraController.Instance.Zoom(0.1f, 1);
        game.Advance(0.6);
        Assert.False(Touch.Enabled);

        game.Advance(0.5);
        Assert.Equal((true, Touch.MinZoom), (Touch.Enabled, Touch.Zoom));
        Home.AssertNear(target, Home.View);
    }

    // A new player felt the view zoom back out by itself some seconds after a Find or a tree's bubble, so that the next click fell
    // elsewhere. Nothing moves it then: the arrow's glide ends on the tree, the bubble opens and closes where it stands, and the
    // zoom the player chose stays as it was, through the arrow going and the bubble closing by itself.
    [Fact]
    public void After_a_find_and_a_trees_bubble_the_view_stays_as_the_player_left_it()
    {
        game.Wheel(-2);
        game.Advance(1);
        var zoom = Touch.Zoom;
        Assert.True(MapManager.Instance.FindSource("r_030"));
        var tree = ArrowFind.Instance.Target!.Get<Mineral>()!;
        game.Advance(1.1);
        game.ClickAt(Camera.Main!.WorldToScreen(ArrowFind.Instance.Node.Position - new Vector2(0, 0.05f)));
        Assert.True(tree.harvestUI.IsShowing);

        var view = Home.View;
        // Compared exactly and at every frame, so that a brief zoom out and back would show as
        // well.
        for (var frame = 0; frame < 12 * 60; frame++, game.Step())
            Assert.True(Home.View == view && Touch.Zoom == zoom, $"The view went from {view} at {zoom} to {Home.View} at {Touch.Zoom}.");
        Assert.False(tree.harvestUI.IsShowing || ArrowFind.IsPointing);
    }

    [Fact]
    public void A_camera_standing_in_for_the_islands_is_the_one_that_glides_and_zooms()
    {
        var controller = CameraController.Instance;
        var island = controller.MainCamera.Node.Position;
        var standIn = Stage.Active.Add(new Camera { SeesOnlyItsScene = true });
        controller.ActiveCamera = standIn;

        controller.MoveTo(new Vector2(3, 4), 0.5f);
        controller.Zoom(8, 0.5f);
        game.Advance(0.6);

        // The zoom asked for is the camera's Size, and the islands' own camera must not have moved
        // along.
        Assert.Equal((new Vector2(3, 4), 8f), (standIn.Node.Position, standIn.Size));
        Assert.Equal(island, controller.MainCamera.Node.Position);
    }

    /// <summary>
    /// Half of 1281 is 640.5, whose whole pixel is 640, so the point shifts by -0.5: (300.25,
    /// 200.75) lands on (299.75, 200.25). With even sizes the half is whole already and nothing
    /// shifts.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0)]
    [InlineData(1281, 721, -0.5f, -0.5f)]
    public void A_screen_point_lands_on_the_overlay_from_the_middles_whole_pixel(float width, float height, float dx, float dy)
    {
        Screen.Size = new Vector2(width, height);
        var point = new Vector2(300.25f, 200.75f);

        Assert.Equal(point + new Vector2(dx, dy), CameraController.Instance.ScreenToOverlay(point));
    }
}
