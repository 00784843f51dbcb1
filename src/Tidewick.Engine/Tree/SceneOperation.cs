namespace Tidewick.Engine;

/// <summary>A load or unload that finishes on a later frame. A routine can yield it.</summary>
public sealed class SceneOperation
{
    internal SceneOperation(Func<Scene?> work) => Launch.Post(() =>
    {
        Log.Guard(() => Scene = work());
        IsDone = true;
        Log.Guard(Completed, this);
    });

    public event Action<SceneOperation>? Completed;

    public bool IsDone { get; private set; }
    public bool Failed => IsDone && Scene is null;
    public float Progress => IsDone ? 1 : 0;
    public Scene? Scene { get; private set; }
}
