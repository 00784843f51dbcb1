/*
 * Moves the sickle with the pointer and cuts the minerals under it. A press on it followed by the
 * pointer leaving it, still held, starts the drag; OnUpdate then calls Drag each frame until
 * release, when Drop sends it back to rest. While it rests, a timer leads to a hint. A press on
 * other interface or on a building calls the callback given to Init, which puts it away. A refusal
 * for lack of energy is kept in lackEnergy during the drag and answered only in Drop.
 */
namespace Tidewick.Game.Production;

/// <summary>The sickle itself. Dragged across the island, it harvests on the spot every mineral that costs only energy.</summary>
public sealed class SickleIcon : Component, IPressHandler, IHoverHandler
{
    public const string Picture = "Ui/sickle";
    public const int PutAwayHint = 11;

    private const string NoEnergy = "Not enough energy";
    private const int FramesBetweenCuts = 5;
    private const float HintDelay = 3;
    private const float ReturnSeconds = 0.5f;
    private const float SwingDegrees = 40;
    private const float SwingSeconds = 0.25f;
    private const int RestOffset = 150;

    private readonly Image blade = Kit.Picture(Picture, 130);
    private readonly Shape handle = new(Surfaces.Note with { Radius = ShapeStyle.Round });
    private PassiveTutorialObject? tutObject;
    private Action? onDisable;
    private bool isMouseDown;
    private bool lackEnergy;
    private int countDown;
    private float passiveTutDelayCountDown = HintDelay;

    /// <summary>Whether it is being dragged.</summary>
    public bool isActive { get; private set; }

    /// <summary>
    /// On a 1920 by 1080 screen this is (1110, 690) before conversion to the overlay.
    /// </summary>
    private static Vector2 RestPoint =>
        CameraController.Instance.ScreenToOverlay(new Vector2((int)Screen.Width / 2 + RestOffset, (int)Screen.Height / 2 + RestOffset));

    public void Init(Action putAway)
    {
        onDisable = putAway;
        // A return flight left over from an earlier drop would otherwise carry it on from the rest
        // point.
        Tween.Kill(Node);
        Node.Position = RestPoint;
    }

    public void OnPointerDown(PointerEvent pointer) => isMouseDown = true;

    public void OnPointerUp(PointerEvent pointer) => isMouseDown = false;

    public void OnPointerExit(PointerEvent pointer)
    {
        // The pointer merely passing over does not start a drag: the press must have begun on the
        // sickle and still be held.
        if (!isMouseDown || !Input.Held) return;
        Tween.Kill(Node);
        SetDragging(true);
    }

    protected override IElement? Build()
    {
        Node.Floating().Size(168).Holding(handle.Fill(), blade);
        return null;
    }

    /// <summary>
    /// A shortage met before it was hidden must not bring up the energy offer after a later drag.
    /// </summary>
    protected override void OnEnable() => lackEnergy = false;

    /// <summary>
    /// Hiding it in mid-drag must also release the touch blocker.
    /// </summary>
    protected override void OnDisable() => SetDragging(false);

    protected override void OnUpdate()
    {
        if (Input.Pressed && IsPressMeantForSomethingElse()) onDisable?.Invoke();
        else if (!isActive) AwaitHint();
        else if (Input.Held) Drag();
        else Drop();
    }

    /// <summary>
    /// Returns null when the mineral may be cut, otherwise the message for the first check that
    /// fails. A null mineral fails the first one. With a cost of 8, an energy of 7 is refused and 8
    /// is enough.
    /// </summary>
    private static string? RefusalOf(Mineral? mineral)
    {
        if (mineral?.Data is not { minedBySaw: true, cost: { id: Constants.ID.ENERGY_ID } cost } kind) return "Cannot_mined";
        if (!MapManager.Instance.IsZoneUnlock(mineral.CurrentCellPos)) return "Can not find path yet";
        if (!DataWrapperQuest.IsQuestCompleted(kind.unlockQuest)) return "Not unlocked";
        if (DataWrapperInfo.Level < kind.unlockLevel) return "Not enough level";
        return DataWrapperItem.Energy < cost.countObscured ? NoEnergy : null;
    }

    private static void OfferEnergy()
    {
        const string tutorial = "tt_energy";
        if (!DataWrapperTutorialDialog.HasTutorialPlayed(tutorial))
            DialogController.InstanceOrNull?.Show("d_energy", () => TutorialController.InstanceOrNull?.Show(tutorial));
        FlashSale.CheckSpawn();
        // The energy screen opens only if no flash sale is active after the check above.
        if (!FlashSale.IsActive) UIPlay.InstanceOrNull?.OnClickAddEnergy();
    }

    // A press on the sickle itself takes it up, even where it rests over a building.
    private bool IsPressMeantForSomethingElse()
    {
        var touch = TouchInputHelper.Instance;
        var widgets = touch.GetRaycastUIHit();
        if (widgets.Exists(hit => hit.IsWithin(Node))) return false;
        // The sickle's own button is left out because its click already toggles: putting the
        // sickle away on the press would make that click take it out again.
        return widgets.Exists(hit => !hit.IsWithin(SickleController.Instance.Node))
            || touch.GetAllRaycastHit().Any(hit => hit.Node.GetInParents<BuildingObject>() is not null);
    }

    private void SetDragging(bool isDragging)
    {
        (isActive, isMouseDown) = (isDragging, false);
        handle.SetActive(!isDragging);
        // Subscribed only while dragging. The release goes through InstanceOrNull, so that
        // OnDisable does not depend on the helper still existing.
        if (isDragging) TouchInputHelper.Instance.SubscribeTouchBlocker(this);
        else TouchInputHelper.InstanceOrNull?.UnsubscribeTouchBlocker(this);
    }

    private void Drag()
    {
        passiveTutDelayCountDown = HintDelay;
        Node.Position = CameraController.Instance.ScreenToOverlay(Input.PointerPosition);
        // After a cut the counter is 5, so the next five frames return here and the sixth cuts
        // again.
        if (countDown-- > 0) return;
        countDown = FramesBetweenCuts;
        foreach (var hit in TouchInputHelper.Instance.GetAllRaycastHit()) TryCut(hit.Node.GetInParents<Mineral>());
    }

    private void TryCut(Mineral? mineral)
    {
        // Just cut through another of its colliders, or somebody is already on the way to it.
        if (mineral is { IsLive: false } or { isHarvesting: true }) return;
        // A hit that belongs to no mineral arrives as null and is refused here, so past this block
        // the mineral is not null.
        if (RefusalOf(mineral) is { } refusal)
        {
            Notify.Say(refusal);
            // Once set, it survives later refusals for other reasons until the drop.
            lackEnergy |= refusal == NoEnergy;
            return;
        }

        AudioManager.Play("sfx/sickle");
        blade.Rotated(SwingDegrees).Node.TweenRotate(0, SwingSeconds).SetEase(Ease.OutBack);
        mineral!.CompleteHarvestResource(false);
    }

    private void Drop()
    {
        SetDragging(false);
        Node.TweenMove(RestPoint, ReturnSeconds).SetEase(Ease.Linear);
        if (lackEnergy) OfferEnergy();
        lackEnergy = false;
    }

    private void AwaitHint()
    {
        passiveTutDelayCountDown -= Time.Delta;
        // The timer is not reset here, so when a hint has gone the next can follow without another
        // wait; only a drag restarts the count.
        if (passiveTutDelayCountDown > 0 || tutObject.IsAlive() || TutorialController.IsRunning) return;
        tutObject = PassiveTutorialObject.ShowOn(PutAwayHint, SickleController.Instance);
    }
}
