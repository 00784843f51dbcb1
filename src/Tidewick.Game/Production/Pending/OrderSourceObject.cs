namespace Tidewick.Game.Production;

// TODO: replace with the real class.
public sealed class OrderSourceObject : Component
{
    public string id = "";
    public int unlockLevel;
}
