/*
 * Keeps joined characters in the save as the numbers of CharacterName, so changing the enum's
 * values would change what existing saves mean. Unlocking a character twice leaves a single entry.
 */
namespace Tidewick.Game.Data;

/// <summary>The characters who have joined the player.</summary>
public sealed class DataWrapperCharacter : BaseDataWrapper
{
    public static bool IsCharacterUnlocked(CharacterName characterName) => gameData.unlockCharacter.Contains((int)characterName);

    public static int GetUnlockCharacterCount() => gameData.unlockCharacter.Count;

    public static void UnlockCharacter(CharacterName characterName) => UnlockCharacter((int)characterName);

    public static void UnlockCharacter(int characterName)
    {
        if (!gameData.unlockCharacter.Contains(characterName)) gameData.unlockCharacter.Add(characterName);
    }
}
