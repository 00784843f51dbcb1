namespace Tidewick.Game.LiveEvents;

// TODO: replace with the real class.
public sealed class LiveopsRankingExpIconController : Component
{
    public void OnClick() { }
}
