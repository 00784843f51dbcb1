namespace Tidewick.Game.World;

// TODO: replace with the real class.
public sealed class CharacterController : Singleton<CharacterController>
{
    public Character? GetCharacter(CharacterName characterName) => null;
}
