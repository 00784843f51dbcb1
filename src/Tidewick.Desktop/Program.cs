/*
 * Turns the command line into PlayOptions, plays the game and gives back an exit code. A parsing
 * error is refused on standard error before the game starts. Otherwise Invoke runs the action, and
 * a CannotStartException from Play becomes a printed reason, a message box and exit code 1.
 */
using System.CommandLine;
using Tidewick.Desktop;
using Tidewick.Local;

var dataDir = new Option<string?>("--data-dir") { Description = "Keep the save, the settings and all other state in this folder." };
var tester = new Option<bool>("--tester") { Description = "Play as a tester, with the tester panel." };
var samples = new Option<bool>("--samples") { Description = "Open the backend library's sample scenes instead of the game." };
var set = new Option<string[]>("--set") { Description = "Override a setting of settings.json.", HelpName = "name=value" };
var command = new RootCommand("Tidewick, an island adventure.") { dataDir, tester, samples, set };
command.SetAction(given =>
{
    // A relative path is made full against the working directory; a missing or empty one gives the
    // usual folder.
    var folder = given.GetValue(dataDir) is { Length: > 0 } chosen ? new GameFolder(Path.GetFullPath(chosen)) : GameFolder.Usual;
    return Play(new PlayOptions(folder, given.GetValue(set) ?? [], given.GetValue(tester), given.GetValue(samples)));
});

// Set ahead of the window and services, whose large blocks it is to govern.
NativeHeap.GiveBackLargeBlocks();
var commandLine = command.Parse(args);
// Only the first error is shown, losing its full stop because more words follow.
return commandLine.Errors is [var first, ..] ? Refuse($"{first.Message.TrimEnd('.')}; try --help.") : commandLine.Invoke();

static int Play(PlayOptions options)
{
    try
    {
        DesktopHost.Play(options);
        return 0;
    }
    catch (CannotStartException refusal)
    {
        return Refuse(refusal.Message, inBox: refusal.InLanguageOf(options.Folder));
    }
}

// A mistyped command line was typed in a terminal, which shows the words; a refusal to start may come to a player who has none.
static int Refuse(string reason, string? inBox = null)
{
    const int refused = 1;
    Console.Error.WriteLine(reason);
    if (inBox is not null) RefusalBox.Show(inBox, refused);
    return refused;
}
