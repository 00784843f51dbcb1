namespace Tidewick.Engine;

/// <summary>The folder that holds the player's save and preferences.</summary>
public static class DataFolder
{
    public static string Path => Launch.Current.Options.DataFolder;

    public static string PathOf(string fileName) => System.IO.Path.Combine(Path, fileName);
}
