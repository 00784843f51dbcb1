namespace Tidewick.Game.Framework;

/// <summary>An announcement on the message bus: what happened, and the values that go with it.</summary>
public sealed class Message(VekMessageType type, params object[]? data)
{
    public readonly VekMessageType type = type;

    /// <summary>The payload in the order the sender gave it; empty when there is none.</summary>
    public readonly object[] data = data ?? [];
}
