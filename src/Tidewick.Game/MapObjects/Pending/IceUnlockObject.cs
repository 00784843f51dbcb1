namespace Tidewick.Game.MapObjects;

// TODO: replace with the real class.
public sealed class IceUnlockObject : StaticObstacle
{
    public string questId = "";

    protected override void OnCreate() => Figure.Show(id);

    protected override void OnEnable() => area.position = GridLayout.WorldToCell(Node.Position);
}
