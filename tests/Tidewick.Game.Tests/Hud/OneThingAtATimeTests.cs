/*
 * Plays a quest's completion in the running game and checks that its two windows come in turn:
 * first the level-up card, then the window that the quest opens. The theory stops one experience
 * point short of a level, completes the quest, watches the card for a while and then closes it.
 * The fact runs that whole scenario as its set-up and claims a reward in the calendar it leaves
 * open.
 */
namespace Tidewick.Game.Tests.Hud;

/// <summary>
/// A window that a quest opens by itself waits for the level-up card that the quest's experience brings, and the card waits for the
/// quest's rewards to fly home.
/// </summary>
public sealed class OneThingAtATimeTests : IDisposable
{
    private readonly TestGame game = TestGame.Launch(new TestSetup { Guidance = Guidance.Offers });

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("q3_01", 4, nameof(DailyRewardPanel))]
    [InlineData("qs_cau3", 8, nameof(GrowthPackPanel))]
    [InlineData("q15_10", 1, nameof(MapCompletePanel))]
    public void The_window_comes_once_the_level_up_card_has_closed_and_both_are_paid(string quest, int level, string window)
    {
        game.SkipToLevel(level);
        game.OpenQuests(quest);
        // One point short, so that whatever experience the quest pays brings the next level and
        // its card.
        DataWrapperInfo.Exp = ConfigWrapperLevel.GetLevelData(level)!.expNeed - 1;
        QuestPanel.Instance.ForceCompleteQuest(quest);
        game.WaitUntil(() => LevelupUI.IsShowing || IsShowing(window));
        var flewOverCard = false;
        // Samples every frame for 2.1 seconds, since an icon may take off late and land between
        // two single checks.
        for (var waited = 0.0; waited < 2.1; waited += TestGame.FrameSeconds)
        {
            flewOverCard |= Stage.FindAll<ItemProp>().Any(icon => icon.IsFlying);
            game.Step();
        }

        Assert.Equal((true, false, false), (LevelupUI.IsShowing, IsShowing(window), flewOverCard));

        // Taken while the card is still open: the gems owned now plus those of the level reached,
        // so level 5 for q3_01.
        var gems = DataWrapperItem.Gem + ConfigWrapperLevel.GetLevelData(level + 1)!.rewards
            .Where(reward => reward.id == Constants.ID.GEM_ID).Sum(reward => reward.countObscured);

        game.ClickAt(Screen.Size / 2);
        game.Advance(1);
        Assert.Equal((false, true, level + 1), (LevelupUI.IsShowing, IsShowing(window), DataWrapperInfo.Level));
        Assert.Equal(gems, DataWrapperItem.Gem);
    }

    [Fact]
    public void The_calendar_that_waited_still_pays_its_first_day()
    {
        The_window_comes_once_the_level_up_card_has_closed_and_both_are_paid("q3_01", 4, nameof(DailyRewardPanel));
        var (calendar, energy) = (game.Popup<DailyRewardPanel>(), DataWrapperItem.Energy);

        game.Click(calendar.elements[0].button);
        Assert.Equal(energy + DailyRewardController.Data!.config[0].countObscured, DataWrapperItem.Energy);
    }

    /// <summary>
    /// Names other than the first two fall through to MapCompletePanel, so a further window in the
    /// data needs an arm of its own.
    /// </summary>
    private static bool IsShowing(string window) => window switch
    {
        nameof(DailyRewardPanel) => DailyRewardPanel.IsShowing,
        nameof(GrowthPackPanel) => GrowthPackPanel.IsShowing,
        _ => MapCompletePanel.IsShowing,
    };
}
