using System.CommandLine;
using System.Diagnostics;
using Tidewick.Desktop;

namespace Tidewick.Tools;

/// <summary>
/// What a returning player's whole process costs, beside one that only opens an empty window with the same libraries. Minimising
/// needs xdotool.
/// </summary>
public sealed class ProcessBenchmark : IBenchmark
{
    private const string ChildVerb = "bench-child";
    private const int Launches = 3;
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan Watch = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Given a save, skips the fixed waits to the island, draws it, and writes down the libraries it loaded; given only that list,
    /// loads the same libraries and draws an empty window. Either way it prints its peak memory.
    /// </summary>
    public static Command ChildCommand()
    {
        var (folder, libraries) = (new Option<string?>("--folder"), new Option<string>("--libraries") { Required = true });
        var command = new Command(ChildVerb) { folder, libraries };
        command.Hidden = true;
        command.SetAction(given => Draw(given.GetValue(folder), given.GetValue(libraries)!));
        return command;
    }

    public IEnumerable<Figure> Measure()
    {
        var folder = Directory.CreateTempSubdirectory("tidewick-");
        TestGame.Launch(new TestSetup { Folder = folder.FullName, StartTime = DateTimeOffset.UtcNow }).Dispose();
        File.WriteAllText(Path.Combine(new GameFolder(folder.FullName).Services, "remote-config.json"), "{}");

        var libraries = Path.Combine(folder.FullName, "libraries.txt");
        var island = RunChild("--folder", folder.FullName, "--libraries", libraries);
        var empty = RunChild("--libraries", libraries);
        var (peak, cpu) = WatchDesktop(folder.FullName);
        folder.Delete(recursive: true);
        return
        [
            Figure.Against("launch to a playable island", island.Milliseconds, empty.Milliseconds, times: 4),
            Figure.Against("peak memory on the home island", peak, empty.Megabytes, times: 2.5, "MB"),
            new Figure("minimised", cpu, 2, "% of a core"),
        ];
    }

    private static void Draw(string? folder, string libraries)
    {
        if (folder is null) LoadedLibraries.Load(File.ReadAllLines(libraries));
        else LaunchJit.Record(new GameFolder(folder));

        // As in the desktop game, the services start before the window opens, and the backend's start goes on behind it.
        GameWindow? window = null;
        var setup = new TestSetup { Folder = folder, StartTime = DateTimeOffset.UtcNow, BeforeBoot = _ => window ??= Open() };
        using var game = folder is null ? null : TestGame.Launch(setup);
        using var shown = window ?? Open();
        if (game is null) _ = new Launch(new LaunchOptions { DataFolder = "" });
        shown.Draw();
        Console.WriteLine(Megabytes(Process.GetCurrentProcess()));
        if (game is not null) File.WriteAllLines(libraries, LoadedLibraries.Listed());
    }

    private static GameWindow Open() => new(waitsForDisplay: false);

    private static (double Milliseconds, double Megabytes) RunChild(params string[] options) => Enumerable.Range(0, Launches).Select(_ =>
    {
        var start = Stopwatch.GetTimestamp();
        using var child = Start("Tidewick.Tools", [ChildVerb, .. options]);
        var figures = (Megabytes: double.Parse(child.StandardOutput.ReadLine()!), Took: Stopwatch.GetElapsedTime(start));
        child.WaitForExit();
        return (figures.Took.TotalMilliseconds, figures.Megabytes);
    }).Min();

    private static (double PeakMegabytes, double MinimisedPercent) WatchDesktop(string folder)
    {
        using var game = Start("Tidewick.Desktop", ["--data-dir", folder]);
        Thread.Sleep(Settling);
        Process.Start("xdotool", ["search", "--all", "--pid", $"{game.Id}", "--name", "^Tidewick$", "windowunmap"]).WaitForExit();
        Thread.Sleep(Watch);
        var before = game.TotalProcessorTime;
        Thread.Sleep(Watch);
        game.Refresh();
        var figures = (Megabytes(game), (game.TotalProcessorTime - before) / Watch * 100);
        game.Kill();
        game.WaitForExit();
        return figures;
    }

    private static double Megabytes(Process process) => process.PeakWorkingSet64 / (double)(1 << 20);

    private static Process Start(string program, string[] arguments) =>
        Process.Start(new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, program), arguments) { RedirectStandardOutput = true })!;
}
