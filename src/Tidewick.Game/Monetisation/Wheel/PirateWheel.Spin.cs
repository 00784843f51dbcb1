/*
 * Draws the winning slot first, then turns the wheel so that it stops there, and pays only once
 * the turn is complete. TurnWheel puts up raycastBlock and PayOut takes it down, so that no click
 * starts a second spin in between. PayOut moves the saved progress on, opens a box when one is
 * due, gives the prize, takes the price and saves.
 */
namespace Tidewick.Game.Monetisation;

// One spin, from the draw to the payout.
public sealed partial class PirateWheel
{
    private const int FullTurn = 360;
    /// <summary>
    /// Ten slots fill the turn. An eleventh, slot 10, would lie at 378 degrees, on top of slot 0 at
    /// 18.
    /// </summary>
    private const int SlotDegrees = 36;
    private const int TurnsPerSpin = 10;
    private const int Draws = 100;
    private const int SpinsPerBox = 10;
    private const int SpinsPerBar = 50;
    private const float SpinSeconds = 4;
    private const float SpinSoundDelay = 0.1f;
    private const float RewardSoundDelay = 0.2f;
    private const float BoxSoundDelay = 0.3f;

    // Faster than this the pegs blur into the sound of the spin.
    private const float TickingDegreesPerFrame = 12;

    private static readonly Easing SmootherStep = x => x * x * x * (x * (6 * x - 15) + 10);

    /// <summary>How far clockwise from the pointer the middle of a slot lies on a wheel at rest.</summary>
    private static float AngleOf(int slot) => SlotDegrees * (slot + 0.5f);

    /// <param name="kind">What the spin is reported as.</param>
    /// <param name="charge">Takes the spin's price. It runs at the payout, so a spin that is cut short costs nothing.</param>
    private void TurnWheel(string kind, Action charge)
    {
        PlayLater("sfx/wheel_spin", SpinSoundDelay);
        raycastBlock.SetActive(true);
        var slot = data.SlotOf(Rng.Range(0, Draws));
        // The remainder keeps each spin long. Slot 3 ends at 126 - 3600 = -3474, which looks the
        // same as -234, and the next spin starts from there. From -3474 it would hardly move.
        Tween.Value(circleWheel, circleWheel.Node.Rotation % FullTurn, AngleOf(slot) - TurnsPerSpin * FullTurn, SpinSeconds, TurnTo)
            .SetEase(SmootherStep).InRealTime().OnComplete(() => PayOut(slot, kind, charge));
    }

    private void TurnTo(float angle)
    {
        var before = circleWheel.Node.Rotation;
        circleWheel.Node.Rotation = angle;
        // A peg passes when the angle crosses a multiple of 36: from -71 to -73 the quotient goes
        // from -1 to -2.
        if ((int)(angle / SlotDegrees) != (int)(before / SlotDegrees) && Math.Abs(angle - before) < TickingDegreesPerFrame)
            AudioManager.Play("sfx/wheel_tick");
    }

    private void PayOut(int slot, string kind, Action charge)
    {
        PlayLater("sfx/wheel_stop", RewardSoundDelay);
        raycastBlock.SetActive(false);
        AdvanceBar();
        PayPrize(slot);
        // Comes before RefreshButtons, which reads the free spin flag that the charge may clear,
        // and before the save, so that prize and price are stored together.
        charge();
        FirebaseServiceController.Instance.TrackPirateWheel(kind);
        RefreshButtons();
        MessageManager.Send(VekMessageType.OnMiningResource, Source);
        DataWrapperQuest.GetAchievement(AchievementType.MiningResource, Source).count++;
        DataController.SaveData();
    }

    private void PayPrize(int slot)
    {
        var prize = data.rewards[slot];
        ItemProp.Spawn(prize.id, prize.quantity, elements[slot].icon);
        DataWrapperItem.AddItem(prize.id, prize.quantity);
        GameUtils.LogCurrencyEarn(prize.id, Source, prize.quantity, Constants.GroupKelto.INGAME);
    }

    private void AdvanceBar()
    {
        // Tested before the count wraps: the 50th spin opens box 4 and then sets the count to 0.
        // After the wrap it would ask for box -1.
        if (++state.progress % SpinsPerBox == 0) OpenBox(state.progress / SpinsPerBox - 1);
        state.progress %= SpinsPerBar;
        ShowProgress();
    }

    private void OpenBox(int box)
    {
        popupGift.Init(data.mileStoneRewards[box].array, box, $"pirate_wheel_box_{box}");
        PlayLater("sfx/chest", BoxSoundDelay);
        FirebaseServiceController.Instance.TrackPirateWheel($"milestone{box + 1}");
    }

    private void ShowProgress()
    {
        textProgress.Text = $"{state.progress}";
        progressBar.Value = (float)state.progress / SpinsPerBar;
        foreach (var (i, box) in boxes.Index()) box.Sprite = Assets.Sprite(i < state.progress / SpinsPerBox ? "Ui/gift_open" : "Ui/gift");
    }

    private void PlayLater(string sound, float delay) => this.DelayWhileAlive(() => AudioManager.Play(sound), delay);
}
