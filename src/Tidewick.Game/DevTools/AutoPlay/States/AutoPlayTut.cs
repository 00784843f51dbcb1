/*
 * Each tick deals with one thing, in order of precedence: level-up popup, dialog, end of the
 * tutorial, a button that ends a step, and last the taught recipe or dish. The bot goes to rest
 * only when no tutorial runs and the level is above LastGuidedLevel.
 */
using static Tidewick.Game.DevTools.AutoPlayTaps;
using static Tidewick.Game.DevTools.AutoPlayUtils;

namespace Tidewick.Game.DevTools;

/// <summary>Clicks through level-ups, dialogs and tutorials. Of their drags it knows only the recipe and the dish.</summary>
public sealed class AutoPlayTut : AutoPlayState
{
    private static Node Tutorials => TutorialController.Instance.stateMachine.Node;

    public override void Tick()
    {
        if (LevelupUI.IsShowing) LevelupUI.Instance.RunTweenClosePopup();
        else if (DialogController.Instance.Popup.IsShown) ShowNextLine();
        else if (!TutorialController.IsRunning && DataWrapperInfo.Level > AutoPlayController.LastGuidedLevel) Bot.ChangeToNone();
        else if (Tutorials.FindAll<Button>().FirstOrDefault(EndsAStep) is { } button) button.Click();
        else if (Tutorials.Find<DelayEventTutorialElement>() is not null) TapWhatIsTaught();
    }

    protected override void OnEnable()
    {
        Activate(this);
        // The shared state reads as None although this state is the one at work.
        AutoPlayController.currentState = AutoPlayController.None;
    }

    private static bool EndsAStep(Button button) => button.Calls(nameof(ClickTutorialElement.OnClickChangeState));

    // The popup lingers for a moment after the last line.
    private static void ShowNextLine()
    {
        if (DialogController.Instance.IsSpeaking) DialogController.Instance.ShowNextDialog();
    }

    private static void TapWhatIsTaught()
    {
        // Takes the first active quest with a non-empty tutorialId. Without one the tuple is a
        // default, so quest is null and the method returns.
        var (state, quest) = DataWrapperQuest.GetAllActiveQuests()
            .Select(open => (State: open, Data: ConfigWrapperQuest.GetQuestData(open.id)))
            .FirstOrDefault(open => open.Data?.tutorialId is [_, ..]);
        if (quest is null || state.progress >= quest.requirement.countObscured) return;

        // Only a panel that is already open is used; other quest types leave it null and nothing
        // is clicked.
        Popup? panel = (AchievementType)quest.type switch
        {
            AchievementType.StartCrafting or AchievementType.ReceiveItem => Shown<CraftingUI>(),
            AchievementType.ConsumeItem => Shown<EatingUI>(),
            _ => null,
        };
        if (panel is not null) OnShelf(panel, quest.requirement.id)?.OnClick();
    }
}
