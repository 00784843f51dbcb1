namespace Tidewick.Engine.Tests;

public sealed class InputTests : EngineTest
{
    // A click that a slow frame held back is read a press and a release a frame, each keeping when the host says it was made. Without
    // a stamp it was made when a frame read it, and a stamp past that frame, from a clock that runs ahead, is taken as that frame.
    [Theory]
    [InlineData(0.22, 0.22, 0.27)]
    [InlineData(null, 0.4, 0.5)]
    [InlineData(5.0, 0.4, 0.5)]
    public void A_press_and_a_release_are_made_when_the_host_stamped_them_and_never_after_the_frame_that_reads_them(
        double? madeAt, double pressedAt, double releasedAt)
    {
        Step(3);
        Input.Send(new InputEvent(InputKind.Down, Vector2.One, At: madeAt));
        Input.Send(new InputEvent(InputKind.Up, Vector2.One, At: madeAt + 0.05));

        Step();
        Assert.Equal((true, pressedAt), (Input.Pressed, Math.Round(Input.PressedAt, 9)));
        Assert.True(Input.IsTouchBegunBefore(pressedAt + 0.01));
        Step();
        Assert.Equal((true, releasedAt), (Input.Released, Math.Round(Input.ReleasedAt, 9)));
        Assert.False(Input.IsTouchBegunBefore(pressedAt));
        Step();
        Assert.False(Input.IsTouchBegunBefore(pressedAt + 0.01));
    }
}
