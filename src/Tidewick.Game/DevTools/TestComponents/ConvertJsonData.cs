namespace Tidewick.Game.DevTools;

/// <summary>Turns each file of the data folder's "DataJson" into one in the format of the save.</summary>
public sealed class ConvertJsonData : Component
{
    public void ConvertDataJsonToBinary()
    {
        var folder = DataFolder.PathOf("DataJson");
        if (!Directory.Exists(folder)) return;

        foreach (var path in Directory.GetFiles(folder)) AtomicFile.WriteAllBytes(path + ".dat", SaveFrame.Encode(File.ReadAllText(path)));
    }
}
