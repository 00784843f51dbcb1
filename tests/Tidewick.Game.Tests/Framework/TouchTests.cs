/*
 * Sends raw input events into a bench scene and checks whether the camera, a panel or an object on
 * the map reacts. The constructor puts the camera, its two pointer parts and the touch helper on
 * one node, and Send steps a frame after each event so that its effect can be read at once.
 */
namespace Tidewick.Game.Tests.Framework;

public sealed class TouchTests : IDisposable
{
    private readonly Workbench bench = new();
    private readonly TouchInputHelper touch = new();

    public TouchTests()
    {
        var camera = new Camera();
        bench.Scene.Add(camera.With(new TouchCamera(camera)).With(new ColliderPointer(camera)).With(touch));
        bench.Frames(1);
    }

    private bool CameraIsFree => touch.MobileTouchCamera.Enabled;

    public void Dispose() => bench.Dispose();

    [Fact]
    public void The_camera_is_free_once_every_blocker_has_left_or_been_destroyed()
    {
        var (polite, careless) = (bench.Scene.Add(new Node()), bench.Scene.Add(new Node()));
        // One node subscribes twice but leaves once, which must be enough. The other never
        // unsubscribes and has to be dropped when destroyed.
        foreach (var blocker in new[] { polite, polite, careless }) touch.SubscribeTouchBlocker(blocker);

        touch.UnsubscribeTouchBlocker(polite);
        bench.Frames(1);
        Assert.False(CameraIsFree);

        careless.Destroy();
        bench.Frames(1);
        Assert.True(CameraIsFree);
    }

    [Fact]
    public void A_panel_blocks_only_a_press_that_began_on_it_and_lets_go_when_hidden_mid_press()
    {
        var panel = new HitArea().Size(200).With(new TouchInputBlocker(BlockType.OnTouch));
        bench.Scene.Add(new Canvas().Holding(panel));

        Send(InputKind.Down, Vector2.Zero);
        Assert.True(CameraIsFree);
        Send(InputKind.Up, Vector2.Zero);

        Send(InputKind.Down, Screen.Size / 2);
        Assert.False(CameraIsFree);
        // No frame or release follows, so hiding the panel must free the camera by itself.
        panel.SetActive(false);
        Assert.True(CameraIsFree);
    }

    [Theory]
    [InlineData(11, 4, false, true)]
    [InlineData(12, 0, false, false)]
    [InlineData(1, 5, false, false)]
    [InlineData(1, 0, true, false)]
    public void A_click_on_the_map_is_short_still_and_not_under_a_widget(int frames, float pixels, bool covered, bool expected)
    {
        bool clicked = false;
        bench.Scene.Add(new BoxCollider(new Rect(-1, -1, 2, 2)).With(new MouseEventSender { onMouseUpAsButton = () => clicked = true }));
        if (covered) bench.Scene.Add(new Canvas().Holding(new HitArea().Fill()));

        // Send steps one frame itself, hence frames - 1 below. Held for 11 frames and moved 4
        // pixels is still a click; 12 frames or 5 pixels is not.
        Send(InputKind.Down, Screen.Size / 2);
        bench.Frames(frames - 1);
        Send(InputKind.Up, Screen.Size / 2 + new Vector2(pixels, 0));

        Assert.Equal(expected, clicked);
    }

    private void Send(InputKind kind, Vector2 position)
    {
        Input.Send(new InputEvent(kind, position));
        bench.Frames(1);
    }
}
