namespace Tidewick.Game.World;

/// <summary>A map object that is outlined while it is the last one tapped.</summary>
public interface IOutlineGridObject
{
    void SetOutline(bool isActive);
}
