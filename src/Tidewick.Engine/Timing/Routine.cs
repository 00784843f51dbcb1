/*
 * Advances an iterator until it yields something to wait for, then checks that wait on later
 * frames. Nested iterators sit on a stack with the innermost on top, and they start and return
 * within the same frame.
 */
using System.Collections;

namespace Tidewick.Engine;

/// <summary>An iterator run frame by frame. It ends when its owner is destroyed or its node is hidden.</summary>
public sealed class Routine : Job
{
    private readonly Stack<IEnumerator> calls = new(1);
    private readonly int showing;
    private object? awaited;
    private int yieldedOnFrame = -1;
    private double deadline;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        showing = owner.Node.TimesHidden;
        calls.Push(steps);
    }

    internal Component Owner { get; }

    /// <summary>
    /// Comparing the count also ends a routine whose node was hidden and shown again between two
    /// steps.
    /// </summary>
    private protected override bool HasOwner => !Owner.IsDestroyed && Owner.Node.IsShown && Owner.Node.TimesHidden == showing;

    private protected override void Step(FrameClock clock)
    {
        if (clock.Frame == yieldedOnFrame || !IsWaitOver(clock)) return;
        while (IsRunning)
        {
            if (!calls.Peek().MoveNext()) Return();
            else if (calls.Peek().Current is IEnumerator inner) calls.Push(inner);
            else if (BeginWait(calls.Peek().Current, clock)) return;
        }
    }

    private void Return()
    {
        calls.Pop();
        if (calls.Count == 0) Stop();
    }

    /// <summary>
    /// Returns false when a condition already holds, so the routine carries on in the same frame. A
    /// wait of zero seconds still lasts until the next frame.
    /// </summary>
    private bool BeginWait(object? yielded, FrameClock clock)
    {
        (awaited, yieldedOnFrame) = (yielded, clock.Frame);
        if (yielded is not Wait wait) return true;
        deadline = (wait.IsReal ? clock.Real : clock.Now) + wait.Duration - FrameClock.Slack;
        return wait.Condition?.Invoke() != true;
    }

    /// <summary>
    /// A condition takes precedence over the duration. A plain null is over by the next frame.
    /// </summary>
    private bool IsWaitOver(FrameClock clock) => awaited switch
    {
        Wait { Condition: { } condition } => condition(),
        Wait wait => (wait.IsReal ? clock.Real : clock.Now) >= deadline,
        Job job => !job.IsRunning,
        SceneOperation operation => operation.IsDone,
        _ => true,
    };
}
