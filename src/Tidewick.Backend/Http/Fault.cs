namespace Tidewick.Backend.Http;

/// <summary>How a route has been told to misbehave.</summary>
internal sealed record Fault(Reply? Reply = null, TimeSpan Delay = default, bool CutOff = false);
