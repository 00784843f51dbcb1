namespace Tidewick.Game.World;

/// <summary>One row of "ConfigCharacters": when and where a character first appears.</summary>
public sealed class CharacterData
{
    public string charName = "";

    /// <summary>Completing it unlocks the character; an empty id counts as completed.</summary>
    public string questUnlockId = "";

    /// <summary>From this level the character is on island <see cref="mapId"/> while still locked.</summary>
    public int spawnLevel;

    public int mapId;
    public float transformX;
    public float transformY;
}

/// <summary>A <see cref="CharacterData"/> row in working form.</summary>
public sealed record CharSpawnInfo(CharacterName charName, string questUnlockId, Vector2 spawnPos, int spawnLevel, int mapId);
