/*
 * Makes a save fail in one of three ways and shows the game 5.2 seconds later. Refusing launches
 * first and only then spoils the save file's path, so the fault meets the save that follows.
 */
namespace Tidewick.Tools;

/// <summary>What the player sees while the disk refuses the save.</summary>
public static class DiskScreens
{
    [GalleryScreen]
    public static TestGame Full() => Refusing(FaultyDisk.FillOnce);

    [GalleryScreen]
    public static TestGame Refused() => Refusing(path => FaultyDisk.Block(path));

    [GalleryScreen]
    public static TestGame InTheWay() => Refusing(path =>
    {
        // The file must go first, as a folder cannot be created under a name that a file holds.
        File.Delete(path);
        Directory.CreateDirectory(path);
    });

    private static TestGame Refusing(Action<string> fault)
    {
        var game = TestGame.Launch();
        fault(Path.Combine(game.Folder.Save, DataController.fileName));
        DataController.SaveData();
        game.Advance(5.2);
        return game;
    }
}
