namespace Tidewick.Engine;

/// <summary>The finger (or left button), wheel and keys as they are this frame.</summary>
public static class Input
{
    private static readonly PerLaunch<State> Own = new(() => new State());

    /// <summary>Raised every frame before the updates, for whoever routes the pointer.</summary>
    public static event Action Polled { add => Own.Value.Polled += value; remove => Own.Value.Polled -= value; }

    public static Vector2 PointerPosition => Own.Value.Position;

    /// <summary>Went down this frame.</summary>
    public static bool Pressed => Own.Value.Pressed;

    public static bool Held => Own.Value.Held;

    /// <summary>When, in seconds of real time, the latest press was made: it may be before the frame that reads it.</summary>
    public static double PressedAt => Own.Value.PressedAt;

    /// <summary>When, in seconds of real time, the latest release was made.</summary>
    public static double ReleasedAt => Own.Value.ReleasedAt;

    /// <summary>Came up this frame; never the frame it went down.</summary>
    public static bool Released => Own.Value.Released;

    /// <summary>Notches turned this frame; away from the player is positive.</summary>
    public static float Wheel => Own.Value.Wheel;

    /// <summary>How much two fingers spread this frame; 1 when they did not.</summary>
    public static float Pinch => Own.Value.Pinch;

    public static bool MultiTouchEnabled
    {
        get => Own.Value.MultiTouch;
        set => Own.Value.MultiTouch = value;
    }

    /// <summary>This frame's keys and typed text, in order.</summary>
    internal static List<InputEvent> Keystrokes => Own.Value.Keystrokes;

    /// <summary>
    /// Whether the finger is down or has just come up, from a press made before that moment of real time. A tap that began before
    /// something was on screen, or while it would not take one, was meant for something else, however late a slow frame delivers it.
    /// </summary>
    public static bool IsTouchBegunBefore(double realTime) => (Held || Released) && PressedAt < realTime;

    public static bool KeyDown(Key key)
    {
        foreach (var stroke in Keystrokes)
            if (stroke.Key == key) return true;
        return false;
    }

    /// <summary>For hosts: queues an event for the coming frames.</summary>
    public static void Send(InputEvent input) => Own.Value.Queue.Enqueue(input);

    internal static void BeginFrame() => Own.Value.BeginFrame();

    internal static void Dispatch() => Log.Guard(Own.Value.Polled);

    private sealed class State
    {
        public readonly Queue<InputEvent> Queue = new();
        public readonly List<InputEvent> Keystrokes = [];
        public Action? Polled;
        public Vector2 Position = new(-1, -1);
        public bool Pressed;
        public bool Held;
        public bool Released;
        public double PressedAt = double.NegativeInfinity;
        public double ReleasedAt = double.NegativeInfinity;
        public bool MultiTouch = true;
        public float Wheel;
        public float Pinch = 1;

        // A frame ends at a press or a release, so even the quickest click is seen as both, each at its own place.
        public void BeginFrame()
        {
            (Pressed, Released, Wheel, Pinch) = (false, false, 0, 1);
            Keystrokes.Clear();
            while (!Pressed && !Released && Queue.TryDequeue(out var input)) Apply(input);
        }

        // Never later than the frame that reads it, whatever the host's clock says.
        private static double MadeAt(InputEvent input) => Math.Min(input.At ?? double.PositiveInfinity, Time.Real);

        private void Apply(InputEvent input)
        {
            switch (input.Kind)
            {
                case InputKind.Move: Position = input.Position; break;
                case InputKind.Down:
                    (Position, Pressed, Held) = (input.Position, !Held, true);
                    if (Pressed) PressedAt = MadeAt(input);
                    break;
                case InputKind.Up:
                    (Position, Released, Held) = (input.Position, Held, false);
                    if (Released) ReleasedAt = MadeAt(input);
                    break;
                case InputKind.Wheel: Wheel += input.Amount; break;
                case InputKind.Pinch: Pinch *= MultiTouch ? input.Amount : 1; break;
                default: Keystrokes.Add(input); break;
            }
        }
    }
}
