namespace Tidewick.Tools;

/// <summary>Where a character first appears, and the quest that makes them join.</summary>
public sealed class CastMember
{
    public string charName = "";
    public string questUnlockId = "";
    public int mapId;
    public float transformX;
    public float transformY;

    public Vector2Int Cell => new((int)MathF.Round(2 * transformY + transformX), (int)MathF.Round(2 * transformY - transformX));
}
