namespace Tidewick.Engine.Tests;

/// <summary>A stepped launch with one empty scene, at the canvas's own size so that a canvas pixel is a screen pixel.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        Launch = new Launch(new LaunchOptions { DataFolder = "unused", IsStepped = true, Seed = 1, LogSink = Hear });
        Screen.Size = Canvas.ReferenceSize;
        Scene = Stage.LoadNow("Test", _ => { });
    }

    protected Launch Launch { get; }

    protected Scene Scene { get; }

    /// <summary>A test that expects exceptions clears them.</summary>
    protected List<string> Exceptions { get; } = [];

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Assert.Empty(Exceptions);
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Launch.Step(0.1);
    }

    private void Hear(LogLevel level, string text)
    {
        if (level == LogLevel.Exception) Exceptions.Add(text);
    }
}
