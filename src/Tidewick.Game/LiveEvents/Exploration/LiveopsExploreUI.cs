/*
 * Plays out the points earned since the panel was last open. Show draws the saved state, puts the
 * figure where it last stopped and starts Walk, which goes stretch by stretch: WalkAlong moves the
 * figure, then OpenChest pays a chest that is covered or StopAt saves how far it got. Progress is
 * saved only at the end of a stretch, so closing midway replays that stretch next time. Halt ends
 * the routines and the slider's tween whenever the panel closes or the event ends.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>The treasure trail. While it is open the figure walks as far as the points reach, opening chests on the way.</summary>
public sealed partial class LiveopsExploreUI() : LadderPanel(Controller, LiveopsExploreController.EVENT_ID)
{
    private const float moveSpeed = 330;
    private const float FadeSeconds = 0.35f;
    private const float ScrollSeconds = 0.5f;
    private const float StandingSeconds = 0.5f;
    private const float RestAfterChest = 0.5f;

    private bool isLastChestOpen;

    private static LiveopsExploreController Controller => LiveopsExploreController.Instance;

    private static float Walked => Controller.Data!.previousPosition;

    /// <summary>
    /// The last chest's rewards have already gone to the reward panel, although the ladder has not
    /// moved on yet, so they must not count as unclaimed too.
    /// </summary>
    protected override IEnumerable<CountObject> Unclaimed => isLastChestOpen ? [] : base.Unclaimed;

    public override void Show()
    {
        base.Show();
        var ladder = Event.Ladder;
        // With 2 chests reached and 0.5 walked, stretch 0 gets 2.5 and is fully lit, stretch 2
        // gets 0.5 and lights 4 of its 8 dots, and stretch 3 gets -0.5 and stays dark.
        foreach (var stretch in progressElements) stretch.ShowWalked(ladder.Reached + Walked - stretch.Index);
        ShowChests(ladder.Reached);
        ShowNumbers(ladder);
        sliderProgress.Value = ladder.Share;
        textTime.Follow(Event, "C84400");
        // Past the last chest there is no stretch to stand on.
        if (ladder.Next is null) return;

        player.At(progressElements[ladder.Reached].PlaceAt(Walked));
        Halt();
        BringIntoView(player.LocalPosition);
        StartRoutine(Walk());
    }

    public void OnClickHome() => OnClickClose();

    public override void RunTweenClosePopup()
    {
        Halt();
        base.RunTweenClosePopup();
    }

    public override void OnEventEnd()
    {
        base.OnEventEnd();
        Halt();
        bgPopupComplete.SetActive(true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var (audio, bgClip) = (AudioManager.Instance, Assets.Sound("sfx/sea"));
        // Must be read before all sounds are stopped, so that it can be started again when the
        // panel is disabled.
        var oldBgClip = audio.sfxList.Keys.FirstOrDefault();
        audio.StopAllSfx();
        audio.PlaySfx(bgClip, isLoop: true);
        Input.MultiTouchEnabled = false;
        WhenDisabled(() =>
        {
            audio.StopSfx(bgClip);
            audio.PlaySfx(oldBgClip, isLoop: true);
            Input.MultiTouchEnabled = true;
        });
    }

    private IEnumerator Walk()
    {
        // The ladder is read afresh on each pass, because opening a chest moves it on. One visit
        // can thus open several chests.
        while (Event.Ladder is { Next: not null } ladder && (ladder.CoversNext || Walked < ladder.Share))
        {
            yield return WalkAlong(progressElements[ladder.Reached], ladder.Share);
            if (ladder.CoversNext) yield return OpenChest(ladder);
            else StopAt(ladder.Share);
        }
        BringIntoView(player.LocalPosition);
    }

    private IEnumerator WalkAlong(LiveopsExploreProgressElement stretch, float target)
    {
        // From 0.25 to 0.5 this gives dots 2 and 3. It is empty when the gain is too small to
        // reach another stone; the slider then takes a fixed half second instead.
        var path = stretch.Path(Walked, target);
        float distance = Vector2.Distance(player.LocalPosition, stretch.PlaceAt(target));
        sliderProgress.Value = Walked;
        sliderProgress.TweenValue(target, path.Length > 0 ? distance / moveSpeed : StandingSeconds).SetEase(Ease.Linear);
        BringIntoView(stretch.PlaceAt(target / 2));
        figure.Play("Run");
        foreach (var dot in path)
        {
            var place = dot.Node.LocalPosition;
            // Exact comparison is enough, since StepTowards lands on the place itself once a
            // stride covers the rest.
            while (player.LocalPosition != place)
            {
                yield return null;
                StepTowards(place);
            }
            stretch.Mark(dot);
            AudioManager.Play("sfx/step");
        }
        figure.Play("Idle");
    }

    private void StepTowards(Vector2 place)
    {
        var (way, stride) = (place - player.LocalPosition, moveSpeed * Time.Delta);
        player.LocalPosition = way.Length() <= stride ? place : player.LocalPosition + Vector2.Normalize(way) * stride;
    }

    private IEnumerator OpenChest(Ladder ladder)
    {
        ShowChests(ladder.Reached + 1);
        ShowRewards(ladder.Next!);
        isLastChestOpen = ladder.Reached == ladder.Steps.Count - 1;
        // The last chest ends the event, which waits until the player has taken what is in it.
        if (isLastChestOpen) RewardPanel.Instance.WhenPaid(Event.LevelUpMilestone);
        else AimAtNextChest();
        yield return Wait.Until(() => !RewardPanel.IsShowing);
        yield return Wait.RealSeconds(RestAfterChest);
    }

    private void AimAtNextChest()
    {
        // Moves the ladder on before the numbers are drawn, so they show the next chest. The
        // slider's tween is killed first, or it could overwrite the zero.
        Event.LevelUpMilestone();
        ShowNumbers(Event.Ladder);
        Tween.Kill(sliderProgress);
        sliderProgress.Value = 0;
    }

    private static void StopAt(float position)
    {
        Controller.Data?.previousPosition = position;
        Controller.SaveData();
    }

    private void Halt()
    {
        StopAllRoutines();
        Tween.Kill(sliderProgress);
        if (figure.IsLive) figure.Play("Idle");
    }

    private void ShowNumbers(Ladder ladder) =>
        (textProgress.Text, textMilestone.Text) = ($"{ladder.Points}/{ladder.Target}", $"{ladder.Reached + 1}");

    private void ShowChests(int opened)
    {
        foreach (var chest in treasures) chest.Show(isOpen: chest.index < opened);
    }

    private void BringIntoView(Vector2 place)
    {
        // Turns an x measured from the map's middle into a scroll offset that centres it. For a
        // map 2130 wide in a view of 1130, x = 235 gives 735, while x = -705 gives -205 and is
        // clamped to 0.
        float centred = place.X + (mapScroll.Content.Box.Size.X - mapScroll.Node.Box.Size.X) / 2;
        float goal = Math.Clamp(centred, 0, mapScroll.Range);
        Tween.Kill(mapScroll);
        // Dragging is off during the tween, which would otherwise fight the player for the offset.
        mapScroll.Interactable = false;
        Tween.Value(mapScroll, mapScroll.Offset, goal, ScrollSeconds, offset => mapScroll.Offset = offset)
            .OnComplete(() => mapScroll.Interactable = true);
    }
}
