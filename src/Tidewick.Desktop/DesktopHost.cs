/*
 * Play claims the data folder, builds the services, a hidden window and the launch, shows the
 * window, starts the first scene and hands over to Run. Each turn of Run's loop drains SDL's
 * events, then steps and draws one frame unless the launch is paused. A quit event, a signal or
 * the loss of the window ends the loop. Minimising pauses the launch, and Resume resets the frame
 * clocks before play goes on.
 */
using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;
using Tidewick.Game.DevTools.Samples;
using Tidewick.Game.Scenes;
using Tidewick.Local;

namespace Tidewick.Desktop;

/// <summary>Plays the game in a window until the player closes it.</summary>
internal sealed class DesktopHost(Launch launch, GameWindow window)
{
    /// <summary>
    /// While paused, the loop wakes at least this often, so a signal or a lost window is noticed
    /// even when no event comes.
    /// </summary>
    private const int NapWhileMinimisedMs = 250;
    private const string IslandScenePrefix = "MAP_";
    /// <summary>
    /// About 16.1 ms, just under the 16.7 ms of a 60 Hz display, so a loop that such a display
    /// already paces gets no further delay.
    /// </summary>
    private const double ShortestFrame = 1 / 62.0;

    /// <summary>A gap between two frames so long that the computer must have slept.</summary>
    private static readonly TimeSpan Slumber = TimeSpan.FromSeconds(10);

    private readonly InputTranslator input = new(window);
    /// <summary>
    /// Volatile because signal handlers set it on another thread while the loop reads it.
    /// </summary>
    private volatile bool isClosing;
    private long lastFrame = Stopwatch.GetTimestamp();
    /// <summary>
    /// Wall-clock time, because the stopwatch may stand still while the computer sleeps and so
    /// could not show the gap.
    /// </summary>
    private DateTime lastSeen = DateTime.UtcNow;
    private WindowPlacement placement = window.Placement ?? default;

    public static void Play(PlayOptions options)
    {
        // Samples keep their state in a folder of their own, while the settings still come from
        // the chosen folder.
        var folder = options.Samples ? options.Folder.Samples : options.Folder;
        var settings = SettingsReader.Read(options.Folder.Settings, options.Settings, Environment.GetEnvironmentVariable);
        // Taken before the services use the folder. Disposal runs in reverse order, so the
        // speaker, window and services are gone before the claim is let go.
        using var claim = FolderClaim.Take(folder);
        LaunchJit.Record(folder);
        using var services = new LocalServices(folder, settings, TimeProvider.System, options.Tester);
        using var window = new GameWindow(hidden: true);
        var device = new DesktopDevice(window) { Id = DeviceIdOf(folder) };
        var print = Printer(from: options.Samples ? LogLevel.Info : LogLevel.Error);
        var launch = services.Launch(new LaunchOptions { DataFolder = folder.Save, Device = device, LogSink = print });
        window.Show(WindowPlacement.Remembered);
        using var speaker = new Speaker(Mixer.Current);

        window.ShowIcon(Assets.Sprite("Icons/lighthouse"));
        // Both handlers are attached before a scene starts, so that they hear its first load and
        // pause.
        launch.PauseChanged += speaker.SetPaused;
        Stage.SceneLoaded += CollectBehindLoadingScreen;
        if (options.Samples) SampleScenes.Start();
        else SceneCatalog.Start();
        new DesktopHost(launch, window).Run();
    }

    private static string DeviceIdOf(GameFolder folder)
    {
        try
        {
            return folder.DeviceId();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A folder standing at the file's path fails with the same exceptions as an unreadable
            // file, so it is looked for here to give the player the right advice.
            var path = folder.DeviceIdFile;
            throw Directory.Exists(path)
                ? new CannotStartException(
                    $"Tidewick keeps a file named {path}, and a folder is in its place. Move the folder away, or choose another folder with --data-dir.",
                    $"Tidewick cần một tệp tên {path}, nhưng ở đó lại là một thư mục. Hãy chuyển thư mục đó đi, hoặc chọn thư mục khác bằng --data-dir.")
                : new CannotStartException($"{path} cannot be read: {failure.Message}", $"Không đọc được {path}: {failure.Message}");
        }
    }

    // An island's build leaves much behind (file bytes, parse buffers, the old island), which would stay committed until a full
    // collection that may not come for minutes; the loading screen still covers the pause.
    private static void CollectBehindLoadingScreen(Scene scene)
    {
        if (!scene.Name.StartsWith(IslandScenePrefix, StringComparison.Ordinal)) return;
        // The runtime drops this setting after the next blocking full collection, so it is set
        // again for each island.
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private static Action<LogLevel, string> Printer(LogLevel from) => (level, text) =>
    {
        if (level >= from) Console.Error.WriteLine($"{level}: {text}");
    };

    private void Run()
    {
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseOnSignal);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseOnSignal);
        using var onHangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, CloseOnSignal);
        try
        {
            while (!isClosing && !window.IsLost)
            {
                HandleEvents();
                if (!launch.IsPaused) PlayFrame();
            }
        }
        finally
        {
            // Reached when a frame throws too, and before Play disposes the window and the
            // services.
            launch.Quit();
        }
    }

    /// <summary>
    /// Cancel stops the runtime from ending the process at once, so the loop can finish its turn
    /// and Run can quit the launch.
    /// </summary>
    private void CloseOnSignal(PosixSignalContext signal) => signal.Cancel = isClosing = true;

    private unsafe void HandleEvents()
    {
        SDL_Event happening;
        // With a null event SDL waits but leaves what arrives in the queue, for the poll below to
        // read.
        if (launch.IsPaused) SDL_WaitEventTimeout(null, NapWhileMinimisedMs);
        X11EventTimes.Look();
        while (SDL_PollEvent(&happening))
        {
            if (happening.Type is SDL_EventType.SDL_EVENT_WINDOW_RESIZED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED
                or SDL_EventType.SDL_EVENT_WINDOW_RESTORED) RememberPlacement();
            switch (happening.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT: isClosing = true; break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED: launch.SetPaused(true); break;
                // Resume returns at once unless the launch is paused, so maximising a running
                // window changes nothing here.
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED: Resume(); break;
                default: input.Translate(happening); break;
            }
        }
    }

    // Only what the player does to the window is kept, so a window that opened smaller on a smaller screen forgets nothing.
    private void RememberPlacement()
    {
        if (window.Placement is not { } now || placement.Then(now) == placement) return;
        placement = placement.Then(now);
        placement.Remember();
    }

    private void Resume()
    {
        if (!launch.IsPaused) return;
        (lastFrame, lastSeen) = (Stopwatch.GetTimestamp(), DateTime.UtcNow);
        // The input counts click times from the last tie of the two clocks, and that one dates
        // from before the pause.
        input.NoteFrame(SDL_GetTicksNS(), Time.Real);
        launch.SetPaused(false);
    }

    private void PlayFrame()
    {
        // Last seen at 12:00:00 and now 12:00:11 is 11 seconds, over the limit. The launch is
        // paused first because Resume does nothing otherwise, and the next step then covers only
        // the moment since Resume, not the sleep.
        if (DateTime.UtcNow - lastSeen > Slumber)
        {
            launch.SetPaused(true);
            Resume();
        }

        var (now, ticks) = (Stopwatch.GetTimestamp(), SDL_GetTicksNS());
        Screen.Size = window.PixelSize;
        launch.Step(Stopwatch.GetElapsedTime(lastFrame, now).TotalSeconds);
        input.NoteFrame(ticks, Time.Real);

        // Noted before drawing: most of a frame is spent waiting for the display, so that is where sleep mostly falls.
        (lastFrame, lastSeen) = (now, DateTime.UtcNow);
        window.Draw();

        // Counted from the frame's start: 4 ms of work leaves about 12.1 ms to wait, while 16.7 ms
        // spent on the display leaves a negative spare and no wait.
        var spare = ShortestFrame - Stopwatch.GetElapsedTime(now).TotalSeconds;
        if (spare > 0) SDL_DelayNS((ulong)(spare * 1e9));
    }
}
