namespace Tidewick.Game.Framework;

/// <summary>The record in the built-in text "build_version".</summary>
public sealed class BuildVersion
{
    public int forceUpdate;
    public string message = "";
    public string version = "";

    public static BuildVersion Load() => RecordJson.FromJson<BuildVersion>(Assets.Text("build_version")!)!;
}
