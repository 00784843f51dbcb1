namespace Tidewick.Game.Framework;

/// <summary>Creeps a bar forward while the services start, of whose progress nothing is known.</summary>
public sealed class BootstrapFakeLoading(LoadingBar bar) : Component
{
    private const float SharePerSecond = 0.02f;

    protected override void OnUpdate() => bar.Percent = Math.Min(bar.Percent + Time.Delta * SharePerSecond, 1);
}
