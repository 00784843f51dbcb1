/*
 * Finds the methods marked with GalleryScreenAttribute by reflection and turns each into one or
 * more named Shots. Run filters these by name and opens them in parallel, each in its own game,
 * which is photographed and inspected at one size after another. The contact sheets follow once
 * the screens are done. Problems are gathered as text, and any problem makes the exit code 1.
 */
using System.CommandLine;
using System.Reflection;

namespace Tidewick.Tools;

/// <summary>Takes a picture of every screen at three sizes, a few at a fourth, and of all art, and says what is wrong with them.</summary>
public sealed class GalleryVerb(string folder, string? only, bool oneSize)
{
    /// <summary>
    /// The first size is the one that --quick keeps, so 1280x720 must stay in front.
    /// </summary>
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 768), (2560, 1080)];

    public static Command Command()
    {
        var folder = new Argument<string>("dir") { Description = "Where the pictures go." };
        var only =
            new Option<string?>("--only") { Description = "Only the screens whose name holds this, such as Hud or Hud.LevelUp; or Art." };
        var quick = new Option<bool>("--quick") { Description = "Only at 1280x720." };
        var language = new Option<string?>("--language") { Description = "A language code, such as vi." };
        var command = new Command("gallery", "Draws every screen and contact sheets of all art.") { folder, only, quick, language };
        command.SetAction(given =>
        {
            // Set before Run, because the screens launch their games in there; it is null when the
            // option is not given.
            TestSetup.DefaultLanguage.Value = given.GetValue(language);
            return new GalleryVerb(given.GetRequiredValue(folder), given.GetValue(only), given.GetValue(quick)).Run();
        });
        return command;
    }

    /// <summary>
    /// Names a shot after its class without "Screens", so BuildingScreens.SeedTray becomes
    /// Building.SeedTray. GetMethods yields public methods only, and the delegates fit only static
    /// methods with the expected parameters.
    /// </summary>
    private static IEnumerable<Shot> ShotsOf(MethodInfo method)
    {
        if (method.GetCustomAttribute<GalleryScreenAttribute>() is not { } screen) return [];
        var area = method.DeclaringType!.Name.Replace("Screens", "");
        if (!screen.OnEveryIsland) return [new Shot($"{area}.{method.Name}", method.CreateDelegate<Func<TestGame>>(), screen.AlsoAt1920x1080)];

        var open = method.CreateDelegate<Func<int, TestGame>>();
        return Repository.IslandIds.Select(island => new Shot($"{area}.{island}.{method.Name}", () => open(island)));
    }

    /// <summary>Every screen of the gallery, named as its pictures are, such as Hud.MenuEnergy.</summary>
    public static IEnumerable<Shot> Screens() => typeof(GalleryVerb).Assembly.GetTypes().SelectMany(type => type.GetMethods()).SelectMany(ShotsOf);

    private int Run()
    {
        var screens = Screens().Where(screen => IsWanted(screen.Name)).ToList();
        // Distinct folds a problem that reads the same at several sizes into one line, and Order
        // makes the report independent of which screen finished first.
        var problems = screens.AsParallel().WithDegreeOfParallelism(Math.Max(Environment.ProcessorCount / 2, 1))
            .SelectMany(screen => Shoot(screen).Select(problem => $"{screen.Name}: {problem}")).Distinct().Order().ToList();
        var sheets = IsWanted("Art") ? ContactSheets.Save(Path.Combine(folder, "art")) : 0;

        problems.ForEach(Console.WriteLine);
        Console.WriteLine($"gallery: {screens.Count} screens, {sheets} contact sheets, {problems.Count} problems");
        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Case counts here: "hud" does not find Hud.MenuEnergy.
    /// </summary>
    private bool IsWanted(string name) => only is null || name.Contains(only, StringComparison.Ordinal);

    /// <summary>
    /// A failure becomes this screen's only problem, dropping those found at earlier sizes, and the
    /// other screens still run.
    /// </summary>
    private List<string> Shoot(Shot screen)
    {
        try
        {
            using var game = screen.Open();
            var sizes = oneSize ? Sizes[..1] : screen.AlsoAt1920x1080 ? [.. Sizes, (1920, 1080)] : Sizes;
            return [.. sizes.SelectMany(size => ShootAt(game, size.Width, size.Height, screen.Name))];
        }
        catch (Exception failure)
        {
            return [failure.ToString()];
        }
    }

    /// <summary>
    /// The resize comes first, since the inspector measures against the current window.
    /// </summary>
    private List<string> ShootAt(TestGame game, int width, int height, string name)
    {
        game.Resize(width, height);
        game.SavePicture(Path.Combine(folder, $"{width}x{height}", name + ".png"));
        return [.. ScreenInspector.Problems()];
    }

    public sealed record Shot(string Name, Func<TestGame> Open, bool AlsoAt1920x1080 = false);
}
