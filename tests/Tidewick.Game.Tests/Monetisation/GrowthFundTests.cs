/*
 * Tests the growth funds, which are bought once and then pay out step by step as the player's
 * level rises. One test follows a single fund from its quest to its first claim, calling the claim
 * handler directly where a click would not be possible. The other works through both funds in
 * turn, with restarts in between, because the offer shown and the claim flag are settled as the
 * game starts.
 */
namespace Tidewick.Game.Tests.Monetisation;

public sealed class GrowthFundTests
{
    private static GrowthPackController Funds => GrowthPackController.Instance;

    [Fact]
    public void Its_quest_opens_the_fund_once_and_a_step_pays_once_when_bought_and_reached()
    {
        using var game = TestGame.Launch(new TestSetup { Guidance = Guidance.Offers });
        game.SkipToLevel(7);
        Assert.False(Funds.Node.IsShown);
        game.SkipToLevel(8);
        Assert.True(Funds.Node.IsShown);

        game.OpenQuests("qs_cau3");
        QuestPanel.Instance.ForceCompleteQuest("qs_cau3");
        game.Advance(1);
        var panel = game.Popup<GrowthPackPanel>();
        var before = DataWrapperItem.Energy;
        Assert.Equal(("Growth Fund I", "401% Value"), (panel.Frame.Title.Text, panel.textSale.Text));

        // Claiming before the purchase must pay nothing. After it, step 1 pays once however often
        // it is claimed, and step 2 is not yet reached at level 8, so 250 energy is all that is
        // added.
        panel.elements[0].OnClickClaim();
        game.Buy(panel.elements[0].btnBuy);
        game.Click(panel.elements[1].btnClaim);
        panel.elements[1].OnClickClaim();
        panel.elements[2].OnClickClaim();
        Assert.Equal((before + 250, false), (DataWrapperItem.Energy, panel.btnBuy.Node.IsShown));

        game.Restart();
        // Announcing the same quest again must not open the panel a second time.
        MessageManager.Send(VekMessageType.OnCompleteQuest, "qs_cau3");
        Assert.Equal((false, 1), (GrowthPackPanel.IsShowing, DataWrapperGrowthPack.TotalPackClaimed()));
    }

    [Fact]
    public void Each_finished_fund_gives_way_to_the_next_until_none_is_left()
    {
        using var game = TestGame.Launch();
        // Level 28 is high enough for each step of both funds to be claimed in one go.
        game.SkipToLevel(28);
        foreach (var title in new[] { "Growth Fund I", "Growth Fund II" })
        {
            game.Restart();
            Assert.True(GrowthPackController.CanClaimAll);
            game.Click(Funds.icon);
            Assert.Equal(title, game.Popup<GrowthPackPanel>().Frame.Title.Text);
            game.Buy(GrowthPackPanel.Instance.btnBuy);

            game.Restart();
            // The flag is set at a start with an unbought fund and clear once that fund is bought,
            // even with its steps still unclaimed.
            Assert.False(GrowthPackController.CanClaimAll);
            game.Click(Funds.icon);
            foreach (var step in game.Popup<GrowthPackPanel>().elements) game.Click(step.btnClaim);
            game.Advance(0.5);
            Assert.Equal((false, false), (GrowthPackPanel.IsShowing, Funds.Node.IsShown));
        }

        // The flag is forced on with no fund left, to show that the start clears it and the
        // automatic popup stays away.
        GrowthPackController.CanClaimAll = true;
        game.Restart();
        Funds.AutoShowPopup();
        Assert.Equal((false, false, false), (GrowthPackController.CanClaimAll, GrowthPackPanel.IsShowing, Funds.Node.IsShown));
    }
}
