namespace Kelto.Core;

/// <summary>The settings asset. The core does not read it: its own fields carry the settings.</summary>
public sealed class KeltoSettings
{
    public string appId = "";
    public int loginRetry = 3;
    public bool logRuntime;
    public int requestTimeOut = 2;

    public static KeltoSettings? LoadSettings() =>
        Assets.Text("KeltoSettings") is { } json ? RecordJson.FromJson<KeltoSettings>(json) : null;
}
