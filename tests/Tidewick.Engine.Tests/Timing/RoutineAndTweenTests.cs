/*
 * Checks routines, delayed calls, tweens, easings and paths against a clock that the tests step by
 * hand. Timed work is started on a component or its node, Step moves the frames on, and the frame
 * numbers or values left behind are compared. The expected numbers rest on frames of 0.1 real
 * seconds, so at a Time.Scale of 0.5 a frame is worth 0.05 seconds of game time.
 */
using System.Collections;

namespace Tidewick.Engine.Tests;

public sealed class RoutineAndTweenTests : EngineTest
{
    private readonly Component owner;

    public RoutineAndTweenTests() => owner = Scene.Add(new Mask());

    [Fact]
    public void A_routine_begins_at_once_and_each_wait_follows_its_own_clock()
    {
        Time.Scale = 0.5f;
        var frames = new List<int>();
        // From frame 0 the null takes one frame, 0.2 game seconds take four at half speed, 0.2
        // real seconds take two and the nested routine two more: 0, 1, 5, 7, 9. The nested routine
        // notes into a list of its own, so its frames stay out of the result.
        owner.StartRoutine(NoteFrames(frames, null, Wait.Seconds(0.2), Wait.RealSeconds(0.2), NoteFrames([], null, null)));
        Assert.Equal([0], frames);

        Step(12);
        Assert.Equal([0, 1, 5, 7, 9], frames);
    }

    [Fact]
    public void Hiding_ends_a_routine_for_good_but_not_a_tween_or_a_delayed_call()
    {
        var (frames, calls) = (new List<int>(), 0);
        owner.StartRoutine(NoteFrames(frames, Wait.Seconds(0.3)));
        owner.Invoke(() => calls++, 0.3f);
        owner.Node.TweenScale(2, 0.3f);

        owner.SetActive(false);
        owner.SetActive(true);
        Step(5);

        // The single frame was noted when the routine started; a second would mean that it had
        // resumed once its owner was shown again.
        Assert.Equal((1, 1, 2f), (frames.Count, calls, owner.Node.Scale.X));
    }

    [Fact]
    public void A_delayed_call_keeps_game_or_real_time_outlives_hiding_and_ends_with_its_owner()
    {
        Time.Scale = 0.5f;
        var (calls, doomed) = (new List<string>(), Scene.Add(new Mask()));
        owner.Invoke(() => calls.Add($"game {Time.Frame}"), 0.2f);
        owner.InvokeAfterRealTime(() => calls.Add($"real {Time.Frame}"), 0.2f);
        doomed.InvokeAfterRealTime(() => calls.Add("destroyed"), 0.1f);

        owner.SetActive(false);
        doomed.Node.Destroy();
        Step(6);

        Assert.Equal(["real 2", "game 4"], calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tween_that_is_killed_or_loses_its_target_stays_put_and_never_completes(bool destroy)
    {
        var completed = false;
        owner.Node.TweenLocalMove(new Vector2(10, 0), 1).SetEase(Ease.Linear).OnComplete(() => completed = true);
        // Four frames are 0.4 of the one-second move, so X stands at 4 when the tween is cut off.
        // The ten frames after that would have finished it.
        Step(4);

        if (destroy) owner.Node.Destroy();
        else Tween.Kill(owner.Node);
        Step(10);

        Assert.Equal(4, owner.Node.LocalPosition.X, tolerance: 0.001);
        Assert.False(completed);
    }

    [Fact]
    public void A_delayed_tween_that_loops_back_and_forth_ends_where_it_began()
    {
        var values = new List<float>();
        // After the delay the frames fall at 0.05, 0.15, 0.25, 0.35 and 0.45 seconds, which gives
        // about 2.5, 7.5, 7.5, 2.5 and the final 0. The frames within the delay report nothing.
        Tween.Value(owner, 0, 10, 0.2f, value => values.Add(MathF.Round(value)))
            .SetEase(Ease.Linear).SetDelay(0.25f).SetLoops(2, backAndForth: true);
        Step(10);

        Assert.Equal(5, values.Count);
        Assert.True(values is [> 0 and < 5, > 5, > 5, < 5, 0]);
    }

    [Fact]
    public void Every_ease_goes_from_start_to_end_and_a_curve_passes_through_its_keys_on_flat_cubics_and_holds_beyond_them()
    {
        Easing[] eases = [Ease.Linear, Ease.InQuad, Ease.OutQuad, Ease.InCubic, Ease.OutCubic, Ease.InOut, Ease.InBack, Ease.OutBack];
        Assert.All(eases, ease => Assert.Equal((0f, 1f), (MathF.Round(ease(0), 4), MathF.Round(ease(1), 4))));
        Assert.True(Ease.OutQuad(0.25f) > 0.25f && Ease.InBack(0.3f) < 0 && Ease.OutBack(0.7f) > 1);

        var bump = Ease.Curve((0.2f, 0), (0.5f, 1), (1, 0.25f));
        // Between two keys the value follows 3u² - 2u³: at 0.3 u is a third of the way from 0.2 to
        // 0.5, which gives 7/27 or 0.2593.
        Assert.Equal([0, 0, 0.2593f, 0.5f, 1, 0.25f, 0.25f], new[] { 0, 0.2f, 0.3f, 0.35f, 0.5f, 1, 2 }.Select(t => MathF.Round(bump(t), 4)));
    }

    [Fact]
    public void A_path_is_walked_at_one_speed_and_a_long_frame_skips_no_waypoint()
    {
        var reached = new List<int>();
        // The path is 20 long and takes 0.4 seconds, so one frame covers 5 units: 2 across and 3
        // up, past three waypoints at once.
        owner.Node.TweenPath([new(0, 0), new(1, 0), new(2, 0), new(2, 18)], 0.4f, reached.Add).SetEase(Ease.Linear);
        Step();

        Assert.Equal([0, 1, 2], reached);
        Assert.Equal(3, owner.Node.Position.Y, tolerance: 0.001);
    }

    [Fact]
    public void A_cancelled_call_leaves_the_others()
    {
        var calls = "";
        // Kept in a variable because CancelInvoke has to be given the same delegate as Invoke.
        Action first = () => calls += "first";
        owner.Invoke(first, 0.1f);
        owner.Invoke(() => calls += "second", 0.1f);
        owner.CancelInvoke(first);
        Step(2);

        Assert.Equal("second", calls);
    }

    /// <summary>
    /// Notes the frame before each wait and once more after the last, so n waits leave n + 1
    /// entries if the routine runs to its end.
    /// </summary>
    private static IEnumerator NoteFrames(List<int> frames, params object?[] waits)
    {
        foreach (var wait in waits)
        {
            frames.Add(Time.Frame);
            yield return wait;
        }
        frames.Add(Time.Frame);
    }
}
