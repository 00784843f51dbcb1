namespace Tidewick.Game.MapObjects;

// TODO: replace with the real class.
public sealed class Bridge : Component
{
    public string id = "";

    protected override void OnStart()
    {
        Node.Get<MapFigure>()!.ShowLevel(0);
        MapManager.Instance.SubscribeBridge(this);
    }
}
