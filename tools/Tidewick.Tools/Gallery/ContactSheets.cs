/*
 * Lays out the sprites in tables of fifty, one scene and one PNG per table, in a blank game whose
 * bundles must be mounted before the keys are read.
 */
namespace Tidewick.Tools;

/// <summary>All the game's drawings, folder by folder, each under its name.</summary>
public static class ContactSheets
{
    private const int Columns = 10;
    private const int Rows = 5;

    /// <summary>Tells how many sheets it saved.</summary>
    public static int Save(string folder)
    {
        using var game = TestGame.Blank();
        Repository.MountAllBundles();
        game.Resize(1920, 1080);

        // Groups by what precedes the first slash, so that no sheet mixes folders. A folder of 120
        // sprites gives chunks of 50, 50 and 20, named with -1, -2 and -3.
        var sheets = Assets.SpriteKeys.GroupBy(key => key.Split('/')[0])
            .SelectMany(group => group.Chunk(Columns * Rows).Select((keys, index) => (Name: $"{group.Key}-{index + 1}", Keys: keys)))
            .ToList();
        foreach (var (name, keys) in sheets)
        {
            Stage.LoadNow(name, scene => scene.Add(Sheet(keys)));
            game.SavePicture(Path.Combine(folder, name + ".png"));
        }
        return sheets.Count;
    }

    private static Canvas Sheet(string[] keys) =>
        new Canvas().Holding(new Shape(new ShapeStyle(Color.Hex(0x9ccb6b))).Fill(), Kit.Table(Columns, 8, keys.Select(Exhibit)));

    /// <summary>
    /// The caption drops only the first folder: "a/b/c" is shown as "b/c".
    /// </summary>
    private static LinearLayout Exhibit(string key) =>
        Kit.Column(2, Kit.Picture(key, 176), Kit.Label(Texts.Small, key[(key.IndexOf('/') + 1)..]).Size(180, 28));
}
