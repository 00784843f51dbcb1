namespace Tidewick.Game.DevTools;

/// <summary>The bot at rest, free to pick the next quest.</summary>
public sealed class AutoPlayNone : AutoPlayState
{
    public override void Tick()
    {
    }

    protected override void OnEnable() => AutoPlayController.currentState = AutoPlayController.None;
}
