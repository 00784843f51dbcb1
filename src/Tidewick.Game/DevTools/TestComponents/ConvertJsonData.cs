namespace Tidewick.Game.DevTools;

/// <summary>Turns each file of the data folder's "DataJson" into one in the format of the save.</summary>
public sealed class ConvertJsonData : Component
{
    public void ConvertDataJsonToBinary()
    {
        var folder = DataFolder.PathOf("DataJson");
        if (!Directory.Exists(folder)) return;

        foreach (var path in Directory.GetFiles(folder))
        {
            var framed = SaveFrame.Encode(File.ReadAllText(path));
            using var output = File.OpenWrite(path + ".dat");
            output.Write(framed);
        }
    }
}
