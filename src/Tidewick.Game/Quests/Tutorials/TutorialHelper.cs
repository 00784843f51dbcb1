/*
 * Serves as the toolbox of one tutorial step and ties its side effects to the time the step is
 * shown. Enabling it raises the appear event and starts the hands; disabling it stops them,
 * unblocks touches and raises the disappear event. Camera moves block touches under this helper's
 * own name until ReleaseCamera or the end of the step. Delayed actions go through Later, which
 * drops them once their island is gone.
 */
namespace Tidewick.Game.Quests;

/// <summary>What a tutorial step can do on the player's behalf. An action whose target is missing does nothing.</summary>
public sealed partial class TutorialHelper : Component
{
    /// <summary>
    /// Read each time the step is enabled, so it must be filled before then. Each hand needs at
    /// least two position holders, as the first two are taken by index.
    /// </summary>
    public TutorialHand[] tutorialHands = [];
    public Vector2 cameraFocusOffset;
    public float cameraMoveDuration = 0.6f;

    public event Action? onTutorialElementAppear;

    public event Action? onTutorialElementDisappear;

    /// <summary>The animal, empty plot or building that an id stands for.</summary>
    public static Node? FindOnMap(string id) => id switch
    {
        ['a', '_', ..] => MapManager.Instance.GetAllAnimalById(id).FirstOrDefault()?.Node,
        Constants.ID.FARM_ID => MapManager.Instance.GetEmptyFarm()?.Node,
        _ => MapManager.Instance.GetBuildingById(id)?.Node,
    };

    public void FocusCamera(string id)
    {
        if (FindOnMap(id) is { } target) FocusCamera(target);
        else Log.Error($"TutorialHelper is trying to focus on {id}, which is not quite right.");
    }

    public void FocusCamera(Vector3Holder holder)
    {
        CameraController.Instance.MoveTo(holder.vector, cameraMoveDuration);
        TouchInputHelper.Instance.SubscribeTouchBlocker(this);
    }

    public void FocusCamera(IElement? go)
    {
        CameraController.Instance.MoveTo(go?.Node, cameraFocusOffset, cameraMoveDuration);
        TouchInputHelper.Instance.SubscribeTouchBlocker(this);
    }

    /// <summary>
    /// A step that ends sooner does not wait for this, since OnDisable releases the touches itself.
    /// </summary>
    public void ReleaseCamera(float time) => Later(ReleaseTouches, time);

    public void ZoomCamera(float zoom) => CameraController.Instance.Zoom(zoom, cameraMoveDuration);

    public void SetCameraPos(Vector3Holder holder) => Later(() => CameraController.Instance.cam.Node.Position = holder.vector);

    /// <summary>Glides to the target and puts the hero there.</summary>
    public void MoveCharacter(Node target)
    {
        // Read now and not after the glide, so the hero lands where the target stood at the call
        // even if it has moved or gone since.
        var position = target.Position;
        CameraController.Instance.MoveTo(target, cameraFocusOffset, cameraMoveDuration);
        Later(() => CharacterController.James?.Teleport(position), cameraMoveDuration);
    }

    public void SetUIActive(bool isActive)
    {
        // Registered under the controller and not this helper, so the interface stays inactive
        // from one step to the next. If no step turns it back on, the controller does so when the
        // tutorial stops.
        if (isActive) UIHolder.Instance.UnsubscribeUIInactiveFactor(TutorialController.Instance);
        else UIHolder.Instance.SubscribeUIInactiveFactor(TutorialController.Instance);
    }

    public void ClickOutside() => Notify.Say("Finish tutorial first");

    public void SetDialogActive(bool isActive) => DialogController.Instance.Popup.SetActive(isActive);

    public void LogFunnel(string actionName) => KeltoController.Instance.LogFunnel(actionName);

    protected override void OnEnable()
    {
        // The lock is static and shared by all quest rows. It is cleared before the event, because
        // a handler may set it again through ShowFirstQuestInfo.
        QuestElement.lockDetailPopup = false;
        onTutorialElementAppear?.Invoke();
        foreach (var hand in tutorialHands) StartRoutine(hand.handGO.Drag(hand.positionHolders[0], hand.positionHolders[1]));
    }

    protected override void OnDisable()
    {
        QuestElement.lockDetailPopup = false;
        StopAllRoutines();
        foreach (var hand in tutorialHands) Tween.Kill(hand.handGO.Node);
        ReleaseTouches();
        // Handlers are told when the step is hidden, but not when it is being destroyed.
        if (!IsDestroyed) onTutorialElementDisappear?.Invoke();
    }

    private void ReleaseTouches() => TouchInputHelper.InstanceOrNull?.UnsubscribeTouchBlocker(this);

    // Runs even if the step has ended by then, but not once its island is gone.
    private void Later(Action action, float seconds = 0)
    {
        // Captured at the call. Asking for MapManager.Instance inside the delayed action could
        // find the next island's manager and let the action run there.
        var island = MapManager.Instance;
        this.DelayInvoke(() =>
        {
            if (island.IsAlive()) action();
        }, seconds);
    }
}
