namespace Tidewick.Game.Monetisation;

// TODO
public sealed partial class PlayerClassifyController : GameManager
{
    public static int GetPlayerClassifyLevel() => 0;

    public override void Initialize() { }
}
