namespace Tidewick.Tools;

/// <summary>The paper player cannot go on with what they were doing.</summary>
internal sealed class StuckException(string message) : Exception(message);
