namespace Tidewick.Game.Quests;

/// <summary>The words that tutorials are written in. A note is the key of a text, without its "tut_".</summary>
public static class Step
{
    /// <summary>Time for a popup to open or the camera to arrive before the hand appears.</summary>
    private const float SettleSeconds = 0.6f;

    private const float LongestWork = 25;

    public static TutorialElement Pause(float seconds) =>
        new DelayTutorialElement { delay = seconds, needCheckActive = true }.ShownBy(new Guide(Guide.Gesture.Wait, ""));

    public static TutorialElement Await(VekMessageType message, float thenSeconds) =>
        new DelayEventTutorialElement(message) { delay = thenSeconds }
            .ShownBy(new Guide(Guide.Gesture.Wait, "") { PatienceSeconds = LongestWork });

    /// <summary>Plays a dialog as soon as the screen is free, the quest bar has shown its news and the rewards have flown home.</summary>
    public static TutorialElement Say(string dialogId) =>
        new DelayEventTutorialElement(VekMessageType.OnCompleteDialog, dialogId).ShownBy(new Guide(Guide.Gesture.Wait, ""))
            .Once(() => !Interruptions.Any && !Interruptions.IsQuestNewsShowing && !ItemProp.AreAnyOnTheirWay,
                _ => DialogController.Instance.ShowInTutorial(dialogId));

    /// <summary>Explains the targets. A click anywhere goes on, and spare clicks just after it reach nothing on the island.</summary>
    public static ClickTutorialElement Show(string note, params Func<IElement?>[] targets)
    {
        var guide = new Guide(Guide.Gesture.Read, KeyOf(note), targets);
        guide.Tapped += TouchInputHelper.IgnoreEchoes;
        return OnClick(guide, null);
    }

    /// <summary>Asks for a click on the target, then runs the action, or else clicks the target's own button.</summary>
    public static ClickTutorialElement Tap(string note, Func<IElement?> target, Action<TutorialHelper>? then = null) =>
        Tap(new Guide(Guide.Gesture.Tap, KeyOf(note), target), target, then);

    /// <summary>Asks for a click on the target with the note clear of what it is about as well.</summary>
    public static ClickTutorialElement Tap(string note, Func<IElement?> target, params Func<IElement?>[] about) =>
        Tap(new Guide(Guide.Gesture.Tap, KeyOf(note), target) { KeepsInSight = about }, target, then: null);

    private static ClickTutorialElement Tap(Guide guide, Func<IElement?> target, Action<TutorialHelper>? then) =>
        OnClick(guide, then ?? (_ => Press(target())));

    /// <summary>Asks for a click on targets that a message announces.</summary>
    public static TutorialElement TapAfter(VekMessageType message, string note, params Func<IElement?>[] targets)
    {
        var guide = new Guide(Guide.Gesture.Tap, KeyOf(note), targets);
        var step = new EventTutorialElement(message) { content = guide.Content.Hidden() };
        guide.Tapped += step.OnClickChangeState;
        return step.ShownBy(guide);
    }

    /// <summary>Lets the player drag the one onto the other, until the message says it is done.</summary>
    public static TutorialElement Drag(string note, Func<IElement?> from, Func<IElement?> to, VekMessageType done)
    {
        var guide = new Guide(Guide.Gesture.Drag, KeyOf(note), from, to);
        var step = new DelayEventTutorialElement(done).ShownBy(guide);
        guide.Content.SetActive(false);
        return step.OnAppear(helper =>
        {
            helper.tutorialHands = [new TutorialHand(guide.Hand, guide.Start, guide.End)];
            helper.DelayInvoke(() => guide.Content.SetActive(true), SettleSeconds, selfRoutine: true);
        });
    }

    /// <summary>A step with nothing to click, which ends when it is told to.</summary>
    public static ClickTutorialElement Hold() => new ClickTutorialElement().ShownBy(new Guide(Guide.Gesture.Wait, ""));

    public static T OnAppear<T>(this T step, Action<TutorialHelper> action) where T : TutorialElement =>
        step.Do(_ => step.Helper.onTutorialElementAppear += () => action(step.Helper));

    /// <summary>Ends the step without a click when there is no longer any need for one.</summary>
    public static ClickTutorialElement Until(this ClickTutorialElement step, Func<bool> isDone) =>
        step.Once(isDone, _ => step.OnClickChangeState());

    private static T Once<T>(this T step, Func<bool> condition, Action<TutorialHelper> action) where T : TutorialElement
    {
        return step.OnAppear(helper => helper.StartRoutine(Steps(helper)));

        IEnumerator Steps(TutorialHelper helper)
        {
            yield return null;
            yield return Wait.Until(condition);
            action(helper);
        }
    }

    private static string KeyOf(string note) => note == "" ? "" : $"tut_{note}";

    private static void Press(IElement? widget)
    {
        if (widget?.Node.Find<Button>() is { Interactable: true } button) button.Click();
    }

    private static ClickTutorialElement OnClick(Guide guide, Action<TutorialHelper>? then)
    {
        var step = new ClickTutorialElement { content = guide.Content, delay = SettleSeconds }.ShownBy(guide);
        guide.Tapped += () => guide.Content.SetActive(false);
        // Bound by itself: the bot knows a step's button by this handler.
        guide.Tapped += step.OnClickChangeState;
        guide.Tapped += () => then?.Invoke(step.Helper);
        return step;
    }

    private static T ShownBy<T>(this T step, Guide guide) where T : TutorialElement => step.With(new TutorialHelper()).Holding(guide);
}
