namespace Tidewick.Game.LiveEvents;

// TODO: replace with the real class.
public sealed class LiveopsRankingExpUI : Component
{
    public void OnClickClose() { }
}
