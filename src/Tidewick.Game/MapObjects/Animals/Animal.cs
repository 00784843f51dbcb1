/*
 * Runs an animal's cycle of feeding, growing and harvesting from its saved state, mainly the time
 * it was last fed. OnClick halts the stroll and then harvests, feeds or shows the countdown,
 * depending on that state. Whatever changes the state ends in RestartGrowth, which works out the
 * bubble, CanHarvest and the growing routine afresh. The state has to be set before Init runs for
 * a cell, or growth does not start.
 */
namespace Tidewick.Game.MapObjects;

/// <summary>An animal in its pen. Fed, it takes a while to make its produce; once that is collected it is hungry again.</summary>
public sealed partial class Animal : MoveableObject, ITouchableGridObject, IIdler
{
    private const string QuickFirstFeedId = "a_02";
    private const float PanelSeconds = 3;

    public string touchClip = "sfx/pop";
    public string harvestClip = "sfx/collect";
    public string finishGemClip = "sfx/gem";

    /// <summary>In world units; its bubbles float this high.</summary>
    public float height = 0.9f;

    private Routine? growing;

    public string ID => id;

    /// <summary>Null while it is still being placed.</summary>
    public AnimalState? animalState { get; private set; }

    public AnimalData? data => ConfigWrapperAnimal.GetAnimalData(id);

    public bool CanHarvest { get; private set; }

    /// <summary>Shows the feed while the animal is hungry, and the produce when it is ready.</summary>
    public ItemBubble Bubble => field ??= new ItemBubble(Figure, OnClick) { Lift = height };

    public CountdownBubble panelGrow => field ??= new CountdownBubble(Figure, () => SecondsLeft, OnClickComplete)
    {
        Format = Utils.FormatTimeSecond,
        ClosesOnPress = true,
        Lift = height,
    };

    /// <summary>
    /// Without a state both this and IsGrowing are false, so an animal still being placed can be
    /// neither fed nor finished with gems.
    /// </summary>
    private bool IsHungry => animalState is { IsHungry: true };

    private bool IsGrowing => animalState is { IsHungry: false } && !CanHarvest;

    private int GrowingSeconds => (data?.harvestTime ?? 0) * Utils.SecondsPerMinute;

    /// <summary>
    /// Needs a state. Fed at 1000 with 300 growing seconds, it gives 200 at time 1100; zero or less
    /// means the produce is ready.
    /// </summary>
    private int SecondsLeft => animalState!.timeStampFeed + GrowingSeconds - TimeManager.UnixTimeNow;

    public void Init(AnimalState state)
    {
        animalState = state;
        Init((Vector2Int)state.position);
    }

    public override void Init(Vector2Int cellPos)
    {
        base.Init(cellPos);
        RemoveMineralsBeneath();
        MapManager.Instance.SubscribeAnimal(this);
        // Only a kind whose arrival was never counted gets in here. Coming from CreateGridObject,
        // the count has just been raised, so the arrival is not announced twice.
        if (DataWrapperQuest.GetAchievement(AchievementType.BuildHouse, id).count <= 0)
        {
            AnnounceArrival();
            DataController.SaveData(true);
        }

        RestartGrowth();
        RestartWandering();
    }

    public override void CreateGridObject()
    {
        PlaySound();
        MapManager.Instance.SubscribeAnimal(this);
        animalState = DataWrapperAnimal.CreateAnimal(id, CurrentCellPos);
        AnnounceArrival();
        Init(CurrentCellPos);
        DataController.SaveData(true);
    }

    public override void UpdatePosition()
    {
        // While there is no state yet the position is skipped, but the save still happens.
        animalState?.position = CurrentCellPos;
        DataController.SaveData(true);
    }

    public void PlaySound() => AudioManager.Play(touchClip);

    public void OnClick()
    {
        if (BuildingManager.Instance.IsMovingState() || animalState is null || data is null) return;
        Figure.Pop();
        Halt(TOUCH);
        // With full storage the produce stays ready and the click falls through to the message
        // below.
        if (CanHarvest && Loot.FreeSpace > 0)
        {
            Harvest(data.reward);
            return;
        }

        if (IsHungry) Feed();
        else if (CanHarvest) Notify.Say("Max storage");
        else panelGrow.Show(() => GameUtils.GetTranslateText($"name_{id}"), PanelSeconds);
        PlaySound();
    }

    public void Feed()
    {
        if (!IsHungry || data?.requirement is not { } feed) return;
        // Only the shortfall is asked for: with 5 needed and 3 held, 2 are missing. The feeding
        // then waits for the popup's callback.
        var missing = feed.countObscured - DataWrapperItem.GetItem(feed.id);
        if (missing > 0)
        {
            ResourceMissingMultiple.Instance.Init([new CountObject(feed.id, missing)], () => FeedWhatWasBought(feed), null, null);
            return;
        }

        Eat();
        AudioManager.Instance.SelectionVibrate();
        // Moving the feed time back by the whole growing time leaves a feed stamped just now with
        // 0 seconds to go. It must precede RestartGrowth and the save, so that both see the moved
        // time.
        if (id == QuickFirstFeedId && DataWrapperQuest.GetAchievement(AchievementType.StartCrafting, id).count <= 1)
            animalState!.timeStampFeed -= GrowingSeconds;
        RestartGrowth();
        DataController.SaveData(true);
    }

    public void OnClickComplete()
    {
        // IsGrowing comes first, so that no gems are taken for finished produce and SecondsLeft is
        // not read without a state.
        if (IsGrowing && GemSkip.TryPay(SecondsLeft, "reduce_time_animal", "feed")) ForceComplete();
    }

    public void ForceComplete()
    {
        animalState?.timeStampFeed = Utils.LongAgo;
        RestartGrowth();
        DataController.SaveData(true);
        AudioManager.Play(finishGemClip);
    }

    private void AnnounceArrival()
    {
        DataWrapperQuest.GetAchievement(AchievementType.BuildHouse, id).count++;
        MessageManager.Send(VekMessageType.OnBuildHouse, id, 1, this);
    }

    /// <summary>
    /// Needs a state. It neither restarts growth nor saves; that is left to the callers.
    /// </summary>
    private void Eat()
    {
        DataWrapperAnimal.FeedAnimal(id, animalState!.index);
        Halt(EAT);
        AudioManager.Play("sfx/feed");
        Fx.Play("hearts", Node.Position + Vector2.UnitY * height);
    }

    // Bought feed counts as made, for the quests that ask for it. The popup saves.
    private void FeedWhatWasBought(CountObject feed)
    {
        // The animal may have been fed while the popup was open, so hunger is checked again.
        if (!IsHungry) return;
        Eat();
        DataWrapperQuest.GetAchievement(AchievementType.StartCrafting, feed.id).count += feed.countObscured;
        MessageManager.Send(VekMessageType.OnStartCrafting, feed.id, feed.countObscured);
        RestartGrowth();
        AudioManager.Play(finishGemClip);
    }

    private void Harvest(CountObject reward)
    {
        ItemProp.Spawn(reward.id, reward.countObscured, CameraController.Instance.WorldToOverlay(Node.Position));
        AudioManager.Play(harvestClip);
        DataWrapperAnimal.HarvestAnimal(id, animalState!.index);
        DataController.SaveData(true);
        RestartGrowth();
    }

    private void RestartGrowth()
    {
        // The old routine is stopped first, or two would run side by side and the older could show
        // produce after a harvest.
        growing?.Stop();
        CanHarvest = false;
        Bubble.Hide();
        if (animalState is null || data is null) return;
        if (IsHungry) Bubble.ShowNeed(data.requirement);
        else growing = StartRoutine(Grow(data.reward));
    }

    /// <summary>
    /// Time left is read from the clock each round and not counted down, so an animal loaded after
    /// its time is up skips the wait.
    /// </summary>
    private IEnumerator Grow(CountObject reward)
    {
        while (SecondsLeft > 0) yield return Wait.RealSecond;
        CanHarvest = true;
        panelGrow.Hide();
        Bubble.ShowReward(reward);
    }
}
