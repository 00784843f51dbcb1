namespace Tidewick.Game.World;

// Hold to lift, drag to move.
public abstract partial class MoveableObject
{
    private const float HoldStepSeconds = 0.5f;
    private const float HoldTolerance = 0.2f;
    private const float ArrowStartHeight = 1;
    private const float ArrowEndHeight = 2.5f;
    private const float ArrowRiseSeconds = 0.25f;
    private const int EdgeScrollMargin = 100;
    private const float BringOutSeconds = 0.35f;

    private Vector2 touchWorldPosition;
    private Vector2 touchScreenPosition;
    private Vector2 mouseOffset;
    private bool touchUI;
    private bool holdsCamera;

    private static Camera MainCamera => CameraController.Instance.MainCamera;

    public virtual void OnPress()
    {
        touchUI = TouchInputHelper.Instance.GetRaycastUIHit().Count > 0;
        if (touchUI) return;
        mouseOffset = Input.PointerPosition - MainCamera.WorldToScreen(WorldPos);
        touchScreenPosition = Input.PointerPosition;
        touchWorldPosition = MainCamera.ScreenToWorld(Input.PointerPosition);
        if (IsCurrent) HoldCamera();
        else if (BuildingManager.Instance.State != BuildState.Building) this.InvokeUnique(ActivateArrow, HoldStepSeconds);
    }

    public void OnDrag()
    {
        if (touchUI) return;
        if (IsCurrent) FollowFinger();
        else if (HasFingerStrayed()) CheckCancelHoldFingerAction();
    }

    public virtual void OnRelease()
    {
        if (touchUI) return;
        ReleaseCamera();
        if (IsCurrent)
        {
            MoveToCell(area.position);
            SayWhyNotHere(BringIntoSight());
        }
        CheckCancelHoldFingerAction();
    }

    protected virtual void ActivateArrow()
    {
        MoveObjectUI.Instance.No();
        MessageManager.Send(VekMessageType.OnStartHoldingBuilding, Node);
        var arrow = ArrowMoveObject.Instance;
        var foot = Figure.Foot;
        arrow.Show(foot + Vector2.UnitY * ArrowStartHeight);
        arrow.Node.TweenMove(foot + Vector2.UnitY * ArrowEndHeight, ArrowRiseSeconds).SetEase(Ease.Linear);
        this.InvokeUnique(SetArrowInactive, HoldStepSeconds);
        this.InvokeUnique(OnStartMoving, HoldStepSeconds);
    }

    // Only the finger near an edge scrolls, that way. What is carried may go under the HUD or past a side while the finger is far
    // from the edges, but it stays under the finger as the view scrolls, so scrolling then would carry the view off for as long
    // as it is held: it is brought out once let go instead.
    private void ScrollNearEdges()
    {
        var half = new Vector2((int)Screen.Width / 2, (int)Screen.Height / 2);
        var fromMiddle = Input.PointerPosition - half;
        var toEdge = half - Vector2.Abs(fromMiddle);
        if (Math.Min(toEdge.X, toEdge.Y) < EdgeScrollMargin) CameraController.Instance.MoveByDirection(fromMiddle);
    }

    // Let go where some of it is hidden, it is not left so: the view glides until it shows. Returns the way it goes on the screen.
    private Vector2 BringIntoSight()
    {
        var way = WayIntoSight();
        if (way == Vector2.Zero) return way;
        var view = CameraController.Instance.ActiveCamera;
        CameraController.Instance.MoveTo(view.Node.Position - way / view.PixelsPerUnit, BringOutSeconds);
        return way;
    }

    // The shortest way on the screen, in screen pixels, that brings it into the window and clear of the HUD over the island: the
    // top bar, the move buttons where they are below it, and the quests on the left and the icons on the right where they are
    // beside it. Only as much of it must show as fits in the room between them, from its foot, so that one larger
    // than that room is brought to where its foot shows rather than to and fro.
    private Vector2 WayIntoSight()
    {
        if (UIPlay.InstanceOrNull is not { } hud) return Vector2.Zero;
        var (box, foot) = (OnScreen(), MainCamera.WorldToScreen(Figure.Foot));
        var buttons = MoveObjectUI.Instance.TrayOnScreen;
        var floor = buttons is { } tray && tray.Min.X < box.Max.X && tray.Max.X > box.Min.X ? tray.Max.Y : 0;
        var (bottom, top, up) = IntoRoom((box.Min.Y, box.Max.Y), (floor, Screen.Height - UIPlay.TopBarOnScreen), foot.Y);
        var (quests, icons) = (hud.QuestsOnScreen(), hud.SideIconsOnScreen());
        var left = quests is { } rows && rows.Min.Y < top && rows.Max.Y > bottom ? rows.Max.X : 0;
        var right = icons is { } column && column.Min.Y < top && column.Max.Y > bottom ? column.Min.X : Screen.Width;
        return new Vector2(IntoRoom((box.Min.X, box.Max.X), (left, right), foot.X).Way, up);
    }

    // The part of a span that must show in a room, where it lies once moved into the room the shortest way, and that way: all of
    // it, or as long a part as fits in the room, as near its foot as may be.
    private static (float From, float To, float Way) IntoRoom((float Min, float Max) span, (float Low, float High) room, float foot)
    {
        var length = Math.Clamp(room.High - room.Low, 0, span.Max - span.Min);
        var from = Math.Clamp(foot - length / 2, span.Min, MathF.Max(span.Min, span.Max - length));
        var moved = Math.Clamp(from, room.Low, MathF.Max(room.Low, room.High - length));
        return (moved, moved + length, moved - from);
    }

    // Panning keeps the same world point under the finger, so the way travelled on the screen counts as well.
    private bool HasFingerStrayed() =>
        Vector2.Distance(MainCamera.ScreenToWorld(Input.PointerPosition), touchWorldPosition) > HoldTolerance
        || HasFingerMoved();

    private bool HasFingerMoved() => Vector2.Distance(Input.PointerPosition, touchScreenPosition) > HoldTolerance * MainCamera.PixelsPerUnit;

    private void CheckCancelHoldFingerAction()
    {
        if (IsInvoking(ActivateArrow))
        {
            CancelInvoke(ActivateArrow);
            SetArrowInactive();
        }
        if (!IsInvoking(OnStartMoving)) return;
        BuildingManager.Instance.StopMoving();
        CancelInvoke(OnStartMoving);
        SetArrowInactive();
        OnStopMoving();
    }

    private void SetArrowInactive() => ArrowMoveObject.Instance.Hide();

    private void FollowFinger()
    {
        var prevPosition = area.position;
        area.position = GridLayout.WorldToCell(Node.Position);
        Node.Position = MainCamera.ScreenToWorld(Input.PointerPosition - mouseOffset);
        if (area.position != prevPosition) DrawPreview();
        HoldCamera();
        ScrollNearEdges();
    }

    private void HoldCamera()
    {
        if (holdsCamera) return;
        holdsCamera = true;
        TouchInputHelper.Instance.SubscribeTouchBlocker(Node);
        WhenDisabled(ReleaseCamera);
    }

    // A move can also end under the finger, cancelled from elsewhere, so every way out comes through here.
    private void ReleaseCamera()
    {
        if (!holdsCamera) return;
        holdsCamera = false;
        TouchInputHelper.InstanceOrNull?.UnsubscribeTouchBlocker(Node);
    }
}
