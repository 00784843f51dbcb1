/*
 * Follows a level-up from the gained experience to the paid reward. GainLevel from the base class
 * raises the popup, and CloseLevelUp waits out its deaf time and clicks it away. The tests look at
 * the HUD, the gems and a running dialog before and after that close.
 */
namespace Tidewick.Game.Tests.Hud;

public sealed class LevelUpTests : HudTest
{
    [Fact]
    public void The_level_card_shows_the_experience_and_the_next_rewards()
    {
        DataWrapperInfo.AddExp(4);
        game.Click(Hud.btnLevel);
        var texts = game.Popup<LevelupInfoUI>().Node.FindAll<Label>().Select(label => label.Text).ToList();

        Assert.Contains($"4/{ConfigWrapperLevel.GetLevelData(1)!.expNeed}", texts);
        Assert.Contains($"x{GemsOfLevel(2)}", texts);
    }

    [Fact]
    public void A_level_up_hides_the_hud_and_is_deaf_for_two_seconds_then_a_click_sends_its_rewards_flying()
    {
        var popup = LevelupUI.Instance;
        GainLevel();
        game.Advance(0.9);
        Assert.Equal((0f, 0f, 0f), (Hud.canvasGroup.Alpha, QuestPanel.Instance.canvasGroup.Alpha, popup.unlockPanel.Node.Scale.X));

        game.Advance(0.6);
        // At 1.5 seconds the popup is still deaf: it must stay open and pay nothing.
        ClickAnywhere();
        Assert.Equal((true, 1f, 0), (popup.IsOpen, popup.unlockPanel.Node.Scale.X, game.Stock(Gem)));

        CloseLevelUp();
        game.Advance(0.3);
        Assert.Equal((false, 1f, 1f, GemsOfLevel(2)),
            (LevelupUI.IsShowing, Hud.canvasGroup.Alpha, QuestPanel.Instance.canvasGroup.Alpha, game.Stock(Gem)));
        // The gems are already in the stock while their icons fly, so the payment does not wait
        // for the flight.
        Assert.Contains(Stage.FindAll<ItemProp>(), icon => icon.IsFlying);
    }

    [Fact]
    public void Two_levels_in_one_showing_are_both_paid()
    {
        GainLevel();
        game.Advance(0.5);
        // The second level arrives half a second into the first showing, and the one close that
        // follows must pay for both.
        GainLevel();
        CloseLevelUp();

        Assert.Equal(GemsOfLevel(2) + GemsOfLevel(3), game.Stock(Gem));
    }

    [Fact]
    public void A_hidden_dialog_comes_back_even_when_something_else_waits_for_the_close()
    {
        var (dialog, hasRun) = (DialogController.Instance, false);
        DataWrapperTutorialDialog.GetAllDialogs().Remove("d_island_1");
        dialog.Show("d_island_1");
        game.WaitUntil(() => dialog.Popup.IsActive);
        GainLevel();
        // A further subscriber to the close must not displace the step that brings the dialog
        // back.
        LevelupUI.Instance.SubscribeOnClose(() => hasRun = true);
        game.Step();
        Assert.False(dialog.Popup.IsActive);

        CloseLevelUp();
        Assert.True(dialog.Popup.IsActive && hasRun);

        game.Advance(0.6);
        // Once the dialog has been skipped, a later level-up must not bring it back.
        game.Click(dialog.SkipButton);
        GainLevel();
        CloseLevelUp();
        Assert.False(dialog.Popup.IsActive);
    }

    [Fact]
    public void An_unlocked_building_level_is_named_with_its_level()
    {
        var cell = UIHolder.Instance.Node.AddChild(new UnlockItemElement());
        // The number after the x is the building's level, so the name ends in lv2.
        cell.Init("b_130x2");
        game.Advance(0.5);

        Assert.Equal(("Clockwork Shop lv2", 1f), (cell.textName.Text, cell.Node.Scale.X));
    }
}
