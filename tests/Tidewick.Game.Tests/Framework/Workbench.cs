using Tidewick.Local;

namespace Tidewick.Game.Tests.Framework;

/// <summary>A launch with one empty scene and no game in it, for trying a single piece of the framework.</summary>
internal sealed class Workbench : IDisposable
{
    private const int FramesPerSecond = 60;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tidewick-");
    private readonly Launch launch;

    public Workbench()
    {
        launch = new Launch(new()
        {
            DataFolder = folder.FullName,
            IsStepped = true,
            Seed = 1,
            LogSink = (level, text) => Logged.Add((level, text)),
        });
        Cloud = new LocalCloudPlatform(Path.Combine(folder.FullName, "services"));
        Cloud.ProvideTo(launch);
        Scene = Stage.LoadNow("Bench", _ => { });
    }

    public Scene Scene { get; }

    public LocalCloudPlatform Cloud { get; }

    public List<(LogLevel Level, string Text)> Logged { get; } = [];

    public Workbench WithManagers(params GameManager[] managers)
    {
        Scene.Add(new ManagerContainer(new ManagerGroup(managers)));
        Frames(3);
        return this;
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) launch.Step(1.0 / FramesPerSecond);
    }

    public void Seconds(double seconds) => Frames((int)Math.Round(seconds * FramesPerSecond));

    /// <summary>Takes the exceptions logged so far. Any that are left fail the test at its end.</summary>
    public int TakeExceptions() => Logged.RemoveAll(line => line.Level == LogLevel.Exception);

    public void Dispose()
    {
        launch.Quit();
        folder.Delete(recursive: true);
        Assert.DoesNotContain(Logged, line => line.Level == LogLevel.Exception);
    }
}
