namespace Tidewick.Game.Quests;

/// <summary>Lets the island's characters speak, each dialog once, and only when nothing else holds the screen.</summary>
public sealed partial class DialogController : Singleton<DialogController>, IMessageHandle
{
    private const float RetrySeconds = 0.25f;
    private const float ClosingSeconds = 0.1f;

    // A dialog comes when something else ends, a job or another dialog, and a tap already on its way to the job's tick, the menu or
    // the old lines lands on the new panel: one this soon after the lines were on screen, while the panel still rises and before
    // anyone could have read a word, was not meant for its lines, which would lose the first one, nor for its Skip.
    private const double UnseenSeconds = 0.5;

    private static readonly PerLaunch<Action?> Initializers = new();

    /// <summary>While not empty, the only dialog that may be shown.</summary>
    public string dialogForceShow = "";

    private string shownId = "";

    // The lines are on screen from the start of the frame after the one that drew them. A tap is judged by when it was made, not
    // by when a frame read it: a double click made while a slow frame still drew the lines may reach the game over the slow frames
    // after it, and neither of its clicks was a tap on them. They are new again whenever the panel comes back, as it does when the
    // level-up card closes.
    private double seenAt = double.PositiveInfinity;
    private int newOnFrame = int.MaxValue;
    private Callbacks? callbacks;
    private Request? waitForTutFinish;

    /// <summary>Runs each time a controller wakes, for callers that found none.</summary>
    public static Action? onInitialize { get => Initializers.Value; set => Initializers.Value = value; }

    /// <summary>The dialog on screen, or else the one that waits for a tutorial to end; empty when there is none.</summary>
    public string CurrentDialogId => IsSpeaking ? shownId : waitForTutFinish?.Id ?? "";

    public bool IsSpeaking => shownId != "";

    /// <summary>
    /// Whether a dialog asked for now would come without taking the place of another: none is on screen or waits for a tutorial,
    /// and nothing holds dialogs back for a moment, after which two asked for meanwhile would both come and the second replace the first.
    /// </summary>
    public bool IsFree =>
        !IsSpeaking && !Popup.IsShown && waitForTutFinish is null
        && !Interruptions.IsSceneOpening && !LevelupUI.HasTheScreen && !RewardShow.IsOn && !ItemProp.AreAnyOnTheirWay;

    public static bool HasDialogTranslation(string dialogId) =>
        ConfigWrapperDialog.GetDialogById(dialogId) is [var first, ..] && Translations.Find(first.dialogTranslationKey) is not null;

    public void Show(string dialogId) => Play(new Request(dialogId, Callbacks: null));

    /// <summary>A flash sale swallows the dialog: <paramref name="onComplete"/> runs at once and the dialog stays unplayed.</summary>
    public void Show(string dialogId, Action? onComplete, Action? onShow = null)
    {
        if (IsShutOut(dialogId)) return;
        if (FlashSale.IsActive || FlashSaleGem.IsActive) onComplete?.Invoke();
        else Play(new Request(dialogId, new Callbacks(onComplete, onShow)));
    }

    /// <summary>Shows a dialog that no other may interrupt, until <see cref="dialogForceShow"/> is cleared.</summary>
    public void ForceShow(string dialogId, Action? onComplete)
    {
        dialogForceShow = dialogId;
        Play(new Request(dialogId, new Callbacks(onComplete, OnShow: null)));
    }

    /// <summary>A tutorial's own lines, which wait for nothing.</summary>
    public void ShowInTutorial(string dialogId)
    {
        var reasons = ReasonsToRefuse(dialogId);
        if (reasons == default)
        {
            Begin(dialogId, inTutorial: true);
            return;
        }
        Log.Error($"No dialog {dialogId} or has been shown or no translation : {reasons.Empty} {reasons.Played} {reasons.Untranslated}");
        MessageManager.Send(VekMessageType.OnCompleteDialog, dialogId);
    }

    public void OnClickSkip() => Complete();

    public void Handle(Message message) => ResumeAfterTutorial();

    /// <summary>Asks again, on the next frame, for the dialog that a tutorial held back.</summary>
    public void ResumeAfterTutorial()
    {
        if (waitForTutFinish is not null) this.DelayInvoke(Retry, 0, selfRoutine: true);

        void Retry()
        {
            if (Interlocked.Exchange(ref waitForTutFinish, null) is { } request) Play(request);
        }
    }

    protected override void OnRegistration()
    {
        this.SubscribeUntilDestroyed(VekMessageType.OnCompleteTutorial);
        Input.Polled += NoteSeen;
        WhenDestroyed(() => Input.Polled -= NoteSeen);
        onInitialize?.Invoke();
    }

    protected override void OnDisable() => dialogForceShow = "";

    private bool IsShutOut(string dialogId) => dialogForceShow != "" && dialogForceShow != dialogId;

    private static (bool Empty, bool Played, bool Untranslated) ReasonsToRefuse(string dialogId) =>
        (string.IsNullOrEmpty(dialogId), DataWrapperTutorialDialog.HasDialogPlayed(dialogId), !HasDialogTranslation(dialogId ?? ""));

    private void Play(Request request)
    {
        if (IsDestroyed || IsShutOut(request.Id)) return;
        if (Interruptions.IsSceneOpening) this.DelayInvoke(() => Play(request), RetrySeconds);
        else if (LevelupUI.HasTheScreen) LevelupUI.Instance.SubscribeOnClose(() => Play(request));
        // Rewards still on their way home fly to the HUD that the dialog puts aside, and would cross its portraits.
        else if (RewardShow.IsOn || ItemProp.AreAnyOnTheirWay) this.DelayInvoke(() => Play(request), RetrySeconds);
        else if (ReasonsToRefuse(request.Id) != default) Announce(request.Id, request.Callbacks);
        else if (TutorialController.IsRunning) waitForTutFinish = request;
        else Open(request);
    }

    private void Open(Request request)
    {
        callbacks = request.Callbacks ?? callbacks;
        Begin(request.Id, inTutorial: false);
        TouchInputHelper.Instance.SubscribeTouchBlocker(this);
        callbacks?.OnShow?.Invoke();
    }

    private void Begin(string dialogId, bool inTutorial)
    {
        shownId = dialogId;
        TouchInputHelper.ListenToNewLines();
        ShowAsNew();
        ShowPanel();
        UIHolder.Instance.SubscribeUIInactiveFactor(this);
        StartLines(ConfigWrapperDialog.GetDialogById(dialogId), inTutorial);
    }

    private void Complete()
    {
        var dialogId = shownId;
        TouchInputHelper.IgnoreTapsOnLastLine();
        UIHolder.Instance.UnsubscribeUIInactiveFactor(this);
        this.DelayInvoke(CloseUnlessSpeaking, ClosingSeconds, selfRoutine: true);
        DataWrapperTutorialDialog.CompleteDialog(dialogId);
        KeltoController.Instance.LogFunnel(dialogId);
        shownId = "";
        Announce(dialogId, Interlocked.Exchange(ref callbacks, null));
    }

    private void OnTapLine()
    {
        if (IsTapOnSeenLines) ShowNextDialog();
    }

    private void OnTapSkip()
    {
        if (IsTapOnSeenLines) OnClickSkip();
    }

    private bool IsTapOnSeenLines => Input.PressedAt > seenAt && Input.ReleasedAt >= seenAt + UnseenSeconds;

    private void ShowAsNew() => (newOnFrame, seenAt) = (Time.Frame, double.PositiveInfinity);

    private void NoteSeen()
    {
        if (!Popup.IsShown) ShowAsNew();
        else if (Time.Frame > newOnFrame && double.IsPositiveInfinity(seenAt)) seenAt = Time.Real;
    }

    private void CloseUnlessSpeaking()
    {
        if (IsSpeaking) return;
        Popup.SetActive(false);
        TouchInputHelper.Instance.UnsubscribeTouchBlocker(this);
        TouchInputHelper.IgnoreEchoes();
    }

    private static void Announce(string dialogId, Callbacks? caller)
    {
        caller?.OnComplete?.Invoke();
        MessageManager.Send(VekMessageType.OnCompleteDialog, dialogId);
    }

    private sealed record Callbacks(Action? OnComplete, Action? OnShow);

    // A request keeps its callbacks through every wait, so that it never ends the wait of another caller.
    private sealed record Request(string Id, Callbacks? Callbacks);
}
