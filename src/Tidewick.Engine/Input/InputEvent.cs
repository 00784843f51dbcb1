namespace Tidewick.Engine;

/// <summary>The keys the game listens to.</summary>
public enum Key { None, Escape, Backspace, Delete, Return, Left, Right, Home, End, Paste, SelectAll, Copy, Cut, C, E, S }

/// <summary>What the player did.</summary>
public enum InputKind { Move, Down, Up, Wheel, Pinch, Key, Text }

/// <summary>
/// One thing the player did, as a host reports it. Positions are screen pixels, y up. <paramref name="At"/> is when it was done, in
/// seconds of the launch's real time, for a host that knows; without it, the game takes it as done when a frame reads it, which may
/// be a while later when a frame was slow.
/// </summary>
public readonly record struct InputEvent(
    InputKind Kind, Vector2 Position = default, float Amount = 0, Key Key = Key.None, string Text = "", double? At = null);
