namespace Tidewick.Game.Quests;

/// <summary>One step of a tutorial. Each kind decides when it ends; all times are real seconds, and 0 is the next frame.</summary>
public abstract class TutorialElement : Component
{
    public float delay;

    private bool isEnding;

    /// <summary>The step's actions.</summary>
    public TutorialHelper Helper => Node.GetOrAdd<TutorialHelper>();

    private StateMachine Machine => Node.Parent!.Get<StateMachine>()!;

    private bool IsLast => Node.SiblingIndex == Node.Parent!.Children.Count - 1;

    protected override void OnEnable() => isEnding = false;

    protected static bool Matches(Message message, string eventParameter) =>
        eventParameter == "" || message.data is [] || (message.data[0] is string text && text == eventParameter);

    protected void RevealAfterDelay(Node? content)
    {
        if (content is null) return;
        content.SetActive(false);
        After(delay, () => content.SetActive(true));
    }

    /// <summary>How a step ends that was clicked. A second click before then counts for nothing.</summary>
    protected void EndOnNextFrame()
    {
        if (isEnding) return;
        isEnding = true;
        After(0, () =>
        {
            if (!IsLive) return;
            Record();
            AnnounceIfLast();
            Machine.Next(exitIfLast: true);
        });
    }

    protected void EndAfterDelay(bool onlyWhileActive)
    {
        After(0, Record);
        After(delay, () =>
        {
            if (onlyWhileActive && !IsLive) return;
            Machine.Next(exitIfLast: true);
            AnnounceIfLast();
        });
    }

    private void Record()
    {
        if (!TutorialController.IsRunning) return;
        FirebaseServiceController.Instance.LogTutorial($"{TutorialController.Instance.ActiveTutorial}_{Node.SiblingIndex + 1}");
        if (IsLast) TutorialController.Instance.RecordAsPlayed();
    }

    private void AnnounceIfLast()
    {
        if (IsLast) MessageManager.Send(VekMessageType.OnCompleteTutorial, TutorialController.Instance.GetTutorialIdOfElement(this));
    }

    // Outlives the step's hiding, but not its island.
    private void After(float seconds, Action action) => this.DelayInvoke(() =>
    {
        if (this.IsAlive()) action();
    }, seconds);
}
