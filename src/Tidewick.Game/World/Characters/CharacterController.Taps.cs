/*
 * Sends a character to where the player taps open ground. OnUpdate screens the released tap, and
 * SendNearestTo picks the nearest idle character and hands it the path. A locked zone, or nobody
 * idle, ends this before the tap effect and sound.
 */
namespace Tidewick.Game.World;

public sealed partial class CharacterController
{
    private const string fxTap = "tap";
    private const string clickGroundClip = "sfx/tap";

    private static bool IsTapOnGround =>
        TouchInputHelper.IsClick && !TouchInputHelper.IsOnGlidingView && Camera.Main is not null
        && !BuildingManager.Instance.IsMovingState() && !TouchInputHelper.Instance.IsOnInterface
        && TouchInputHelper.Instance.GetAllRaycastHit().Length == 0;

    protected override void OnUpdate()
    {
        if (Input.Released && IsTapOnGround) SendNearestTo(CameraController.Instance.cam.ScreenToWorld(Input.PointerPosition));
    }

    private static void SayCannotMove() => Notify.Say("Notis_cannotmove");

    private void SendNearestTo(Vector2 worldTouchPos)
    {
        var cell = GridLayout.WorldToCell(worldTouchPos);
        if (!MapManager.Instance.IsZoneUnlock(cell))
        {
            SayCannotMove();
            return;
        }
        if (GetNearestIdleCharacter(cell) is not { } character) return;

        // Only the nearest is asked: if it finds no way, no other is tried, and the notice comes
        // with the effect and sound.
        if (character.CanMoveTo(cell, out var path)) character.Move(path, character.EndMove);
        else SayCannotMove();
        Fx.Play(fxTap, worldTouchPos);
        AudioManager.Play(clickGroundClip);
    }
}
