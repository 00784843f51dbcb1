/*
 * Checks what the Escape key closes in a running game. The tests open windows through the real
 * interface, press the key through the Escape helper, and compare which windows are still open.
 */
namespace Tidewick.Game.Tests.Framework;

public sealed class EscapeKeyTests
{
    private const string Workshop = Constants.ID.WORKSHOP_ID;

    [Fact]
    public void Escape_closes_the_window_in_front_one_at_a_time_and_then_does_nothing()
    {
        using var game = TestGame.Launch();
        game.Restore(Workshop);
        game.OpenPanel<CraftingUI>(Workshop);
        Escape(game);
        Assert.False(CraftingUI.IsShowing);

        var settings = game.OpenSettings();
        PrivacySetting.Instance.Show();
        var privacy = game.Popup<PrivacySetting>();
        game.Click("Personalised adverts");
        game.Advance(1);
        Escape(game);
        // Three layers are open here. The first press removes only the "OK" dialog, the next the
        // privacy window, the last the settings.
        Assert.Equal((false, true, true), (game.ShownTexts.Contains("OK"), privacy.IsOpen, settings.IsOpen));
        Escape(game);
        Assert.Equal((false, true), (privacy.IsOpen, settings.IsOpen));
        Escape(game);
        Assert.False(settings.IsOpen);

        // With nothing left to close, a further press must neither change the scene nor open a
        // popup.
        var island = Stage.Active;
        Escape(game);
        Assert.Equal((island, 0), (Stage.Active, UIHolder.Instance.GetPopupActive()));
    }

    // The opening's grill lesson ends by asking for the panel's cross itself; that tap is the player's to make.
    [Fact]
    public void Escape_leaves_a_window_while_a_tutorial_step_asks_for_its_cross()
    {
        using var game = TestGame.Launch(TestSetup.NewPlayer);
        game.FollowGuidanceTo("tt1_3_6");

        Escape(game);

        Assert.Equal((true, "tt1_3_6"), (CraftingUI.Instance.IsOpen, TestGame.TutorialStep));
    }

    private static void Escape(TestGame game)
    {
        game.PressKey(Key.Escape);
        // A second is enough for the closing animation to finish before the caller looks.
        game.Advance(1);
    }
}
