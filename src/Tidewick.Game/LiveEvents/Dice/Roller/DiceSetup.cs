namespace Tidewick.Game.LiveEvents;

/// <summary>The root of the board scene. It tilts the die, the board plane and gravity to match the view of the drawn board.</summary>
public sealed class DiceSetup(DiceRoller roller) : Singleton<DiceSetup>
{
    private const float Yaw = -45;
    private const float Tilt = -42;

    protected override void OnRegistration()
    {
        var dice = roller.Body;
        dice.TurnAboutOwn(Vector3.UnitY, Yaw);
        dice.TurnAboutWorld(Vector3.UnitX, Tilt);
        (roller.OriginRotation, roller.Gravity, roller.Plane.Up) = (dice.EulerAngles, -dice.Up, dice.Up);
    }
}
