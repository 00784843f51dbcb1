/*
 * Puts everyone at level 0 with an empty new-player level.
 */
namespace Tidewick.Game.Monetisation;

// TODO
public sealed partial class PlayerClassifyController : GameManager
{
    public static int GetPlayerClassifyLevel() => 0;
    public static string GetNewPlayerClassifyLevel() => "";

    public override void Initialize() { }
}
