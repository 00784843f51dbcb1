using System.Diagnostics;
using Tidewick.Desktop;

namespace Tidewick.Game.Tests.Desktop;

/// <summary>
/// The real game on an X server of its own, whose window is taken from it: destroyed, as a window manager or the end of a session
/// may do, or gone with the whole server. Needs Xvfb and xdotool.
/// </summary>
public sealed class WindowLossTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan Farewell = TimeSpan.FromSeconds(10);

    private readonly GameFolder folder = new(Directory.CreateTempSubdirectory("tidewick-").FullName);
    private readonly Process server;
    private readonly string display;

    public WindowLossTests()
    {
        // The server picks a free display itself and names it on its output.
        server = Start("Xvfb", "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp");
        display = ":" + server.StandardOutput.ReadLine();
    }

    public void Dispose()
    {
        if (!server.HasExited) Stop(server);
        server.WaitForExit();
        server.Dispose();
        Directory.Delete(folder.Root, recursive: true);
    }

    [Theory]
    [InlineData("window")]
    [InlineData("display")]
    [InlineData("signal")] // The close the others must match.
    public async Task The_game_ends_as_a_close_would_when_its_window_or_display_goes(string lost)
    {
        TestGame.Launch(new TestSetup { Folder = folder.Root, StartTime = DateTimeOffset.UtcNow }).Dispose();
        var (save, events) = (Path.Combine(folder.Save, "data.dat"), Path.Combine(folder.Services, "analytics.log"));
        File.Delete(events);
        using var game = Start(Path.Combine(AppContext.BaseDirectory, "Tidewick.Desktop"), "--data-dir", folder.Root);
        var errors = game.StandardError.ReadToEndAsync();
        var window = Run("xdotool", "search", "--sync", "--onlyvisible", "--name", "^Tidewick$");
        // A returning player still accepts the notice at every start.
        WaitFor(() => File.Exists(events) && File.ReadAllText(events).Contains("user_on_scene source=\"MAP_1\""), game,
            meanwhile: () => Run("xdotool", "mousemove", "--window", window, "640", "548", "click", "1"));

        var (lostAt, loss) = (DateTime.UtcNow, Stopwatch.StartNew());
        if (lost == "window") Run("xdotool", "windowclose", window);
        else if (lost == "signal") Stop(game);
        else Stop(server);
        var ended = game.WaitForExit(Farewell);
        if (!ended) game.Kill();

        Assert.True(ended, $"the game was still running {Farewell.TotalSeconds} s after its {lost} went");
        Assert.Equal((0, ""), (game.ExitCode, await errors));
        Assert.True(loss.Elapsed < TimeSpan.FromSeconds(4), $"the game took {loss.Elapsed.TotalSeconds:0.0} s to end");
        Assert.True(File.GetLastWriteTimeUtc(save) >= lostAt, "the game did not save as it ended");
        FolderClaim.Take(folder).Dispose();
    }

    // As a session's end does; a server stopped so also takes its socket away with it.
    private static void Stop(Process process) => Process.Start("kill", ["-TERM", $"{process.Id}"])!.WaitForExit();

    private void WaitFor(Func<bool> condition, Process game, Action meanwhile)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.False(game.HasExited, "the game ended of itself");
            Assert.True(watch.Elapsed < Patience, "the game never reached its island");
            meanwhile();
            Thread.Sleep(300);
        }
    }

    private string Run(string program, params string[] arguments)
    {
        using var tool = Start(program, arguments);
        var output = tool.StandardOutput.ReadToEnd().Trim();
        tool.WaitForExit();
        Assert.True(tool.ExitCode == 0, $"{program} {string.Join(' ', arguments)} failed");
        return output;
    }

    private Process Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (display is not null) start.Environment["DISPLAY"] = display;
        return Process.Start(start)!;
    }
}
