using Tidewick.Game.World;

namespace Tidewick.Game.Framework;

/// <summary>
/// The first launch of a process reads the home island, the object tables, the rigs and the effects while the player waits, and
/// most of that time goes on the reader working out each type and on compiling its code. Reading the shipped copies once on
/// workers beforehand, and dropping what they give, leaves both done: the launch then only reads. The backend's client works out
/// its encoder and the readers of its first answers beside them.
/// </summary>
public static class ReaderWarmUp
{
    private const int HomeIsland = 1;

    private static readonly Lazy<Task> Reads = new(ReadOnWorkers);

    /// <summary>Starts the reads, once in a process, and gives them. They touch no launch.</summary>
    public static Task Start() => Reads.Value;

    private static Task ReadOnWorkers()
    {
        using (ExecutionContext.SuppressFlow())
            return Task.WhenAll(
                Task.Run(() => IslandData.ReadShipped(HomeIsland)), Task.Run(ObjectTemplates.ReadShipped), Task.Run(ReadAnimation),
                Task.Run(KeltoCore.Prepare));
    }

    private static void ReadAnimation()
    {
        ShippedAnimation.Read();
        Ambience.ReadShipped();
    }
}
