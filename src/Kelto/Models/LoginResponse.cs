/*
 * Holds what a login answers with; the batch size and the two delays start from the limits in
 * force when the instance is created.
 */
namespace Kelto.Models;

/// <summary>The answer to a login.</summary>
public sealed class LoginResponse
{
    public string? accessToken = "";
    public long utcTime;
    public string? userId = "";
    public int logBatchSize = Constants.LogBatchSize;
    public int delayTimeSendScore = Constants.DelayTimeSendScore;
    public int delaySendTimePlay = Constants.DelaySendTimePlay;
    public bool isTest;
    public bool isNew;
    public bool allowTracking;
}
