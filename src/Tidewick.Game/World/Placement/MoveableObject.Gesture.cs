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
            SayWhyNotHere(BringOutFromUnderTopBar());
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

    // The finger near an edge scrolls that way. What is carried is drawn above the finger, so it reaches the top bar first: as
    // soon as it goes under the bar, the view scrolls up as well, rather than leave it hidden there.
    private void ScrollNearEdges()
    {
        var half = new Vector2((int)Screen.Width / 2, (int)Screen.Height / 2);
        var fromMiddle = Input.PointerPosition - half;
        var toEdge = half - Vector2.Abs(fromMiddle);
        if (Math.Min(toEdge.X, toEdge.Y) < EdgeScrollMargin) CameraController.Instance.MoveByDirection(fromMiddle);
        else if (IsUnderTopBar()) CameraController.Instance.MoveByDirection(Vector2.UnitY);
    }

    private bool IsUnderTopBar() => UnderTopBar() > 0;

    // How far its top reaches under the top bar, in screen pixels.
    private float UnderTopBar() => UIPlay.InstanceOrNull is null ? 0 : OnScreen().Max.Y - (Screen.Height - UIPlay.TopBarOnScreen);

    // Let go with its top under the bar, it is not left hidden there: the view glides until all of it shows. Returns how far down
    // the screen it goes.
    private float BringOutFromUnderTopBar()
    {
        var under = UnderTopBar();
        if (under <= 0) return 0;
        var view = CameraController.Instance.ActiveCamera;
        CameraController.Instance.MoveTo(view.Node.Position + Vector2.UnitY * under / view.PixelsPerUnit, BringOutSeconds);
        return under;
    }

    // Panning keeps the same world point under the finger, so the way travelled on the screen counts as well.
    private bool HasFingerStrayed() =>
        Vector2.Distance(MainCamera.ScreenToWorld(Input.PointerPosition), touchWorldPosition) > HoldTolerance
        || Vector2.Distance(Input.PointerPosition, touchScreenPosition) > HoldTolerance * MainCamera.PixelsPerUnit;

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
