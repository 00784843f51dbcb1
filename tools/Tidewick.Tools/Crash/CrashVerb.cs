/*
 * Tests that saves survive sudden death by starting this same assembly as a child process, with
 * the hidden --victim option, and killing it. Run keeps one game folder for all lives; LiveAndDie
 * starts the child, reads its reports from standard output and kills it after a random delay. What
 * one life reported as written is held against what the next one loads, so lives must follow one
 * another without overlap.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Tidewick.Tools;

/// <summary>Kills a real process while it plays and saves, and checks that each next start finds every finished write.</summary>
public static class CrashVerb
{
    private const int LongestLifeMilliseconds = 150;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    public static Command Command()
    {
        var kills = new Option<int>("--kills") { Description = "How many times to kill the game.", DefaultValueFactory = _ => 200 };
        var seed = new Option<int>("--seed") { Description = "Chooses the moments.", DefaultValueFactory = _ => 1 };
        var victim = new Option<string>("--victim") { Hidden = true };
        var command = new Command("crash", "Kills the game while it saves, and checks what it finds on restart.") { kills, seed, victim };
        command.SetAction(given =>
        {
            // In the child process this call loops until the process is killed, so only the parent
            // reaches Run.
            if (given.GetValue(victim) is { } folder) CrashVictim.Play(folder);
            return Run(given.GetValue(kills), given.GetValue(seed), Console.Out);
        });
        return command;
    }

    public static int Run(int kills, int seed, TextWriter output)
    {
        var folder = new GameFolder(Directory.CreateTempSubdirectory("tidewick-crash-").FullName);
        var moments = new Random(seed);
        var (written, midWrite, faults) = (default(Progress), 0, 0);

        // One life more than there are kills to check: the last only tells what the one before it left.
        for (var life = 0; life <= kills; life++)
        {
            var (loaded, reached) = LiveAndDie(folder, moments.Next(LongestLifeMilliseconds));
            // The loaded counts may exceed the reported ones, because a kill can fall between a
            // finished write and its report.
            if (!loaded.Covers(written) || Directory.GetFiles(folder.Save, "*.damaged*").Length > 0)
            {
                output.WriteLine($"Kill {life} lost or damaged the save: {written} was written, {loaded} was loaded. See {folder.Root}");
                faults++;
            }
            // A draft left in the folder marks a kill during a write. The last life is not
            // counted: 200 kills make 201 lives.
            if (life < kills && Directory.GetFiles(folder.Save, AtomicFile.DraftOf("*.dat")).Length > 0) midWrite++;
            written = reached;
        }

        if (faults == 0) Directory.Delete(folder.Root, recursive: true);
        output.WriteLine($"crash: {kills} kills, {midWrite} in the middle of a write, {written.Game} saves, {faults} faults");
        return faults == 0 ? 0 : 1;
    }

    private static (Progress Loaded, Progress Written) LiveAndDie(GameFolder folder, int milliseconds)
    {
        string[] arguments = [typeof(CrashVerb).Assembly.Location, "crash", "--victim", folder.Root];
        using var game = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        try
        {
            var loaded = Expect(game, CrashVictim.Loaded);
            var written = Expect(game, CrashVictim.Written);
            // This wait is also the delay before the kill: false means the time ran out with the
            // game still running, as it should.
            if (game.WaitForExit(milliseconds)) throw new InvalidOperationException("The game ended before it was killed.");
            game.Kill();

            // What follows the last line break is a line that the kill cut short, or nothing.
            var rest = game.StandardOutput.ReadToEnd().Split('\n')[..^1];
            // If "written 8 8", "written 9 9" and a cut "writ" were left to read, this gives 9 and
            // 9; without a whole line, the first report stands.
            return (loaded, rest is [.., var last] ? Progress.Parse(last) : written);
        }
        finally
        {
            game.Kill();
            // Kill returns before the process is gone, and the next life uses the same folder.
            game.WaitForExit();
        }
    }

    private static Progress Expect(Process game, string report)
    {
        // Silence beyond the limit throws a TimeoutException; output that has ended gives null,
        // which is refused below.
        var line = game.StandardOutput.ReadLineAsync().WaitAsync(Patience).GetAwaiter().GetResult();
        return line?.StartsWith(report, StringComparison.Ordinal) == true
            ? Progress.Parse(line)
            : throw new InvalidOperationException($"The game did not get as far as \"{report}\": {line}");
    }

    private readonly record struct Progress(int Game, int Island)
    {
        public static Progress Parse(string line)
        {
            var numbers = line.Split(' ')[1..].Select(word => int.Parse(word, CultureInfo.InvariantCulture)).ToArray();
            return new Progress(numbers[0], numbers[1]);
        }

        public bool Covers(Progress written) => Game >= written.Game && Island >= written.Island;
    }
}
