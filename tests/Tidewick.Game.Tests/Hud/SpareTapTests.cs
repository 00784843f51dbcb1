/*
 * Closes one of four cards over the island and checks that a palm ignores the taps that follow at
 * once, yet takes those that come a moment later. Close brings up the card, waits until it can be
 * tapped and taps it away; SpareTaps then does the timed tapping.
 */
namespace Tidewick.Game.Tests.Hud;

/// <summary>A card that a tap anywhere closes is often tapped once more than it needs: the island takes no such tap as its own.</summary>
public sealed class SpareTapTests : HudTest
{
    [Theory]
    [InlineData("level up")]
    [InlineData("chest")]
    [InlineData("gift")]
    [InlineData("store's word")]
    public void Taps_on_the_island_just_after_a_card_closes_are_ignored_but_not_those_after_a_moment(string card)
    {
        var palm = game.Place<Mineral>("r_032", game.MakeClearing(1));
        // Aimed before the card comes up, so no time is lost between its closing and the first
        // spare tap.
        var onPalm = game.Aim(palm);
        Close(card);

        SpareTaps.AssertIgnoredThenTaken(game, onPalm, palm, 0.05, 0.1);
    }

    private void Close(string card)
    {
        CountObject[] gems = [new(Gem, 3)];
        switch (card)
        {
            case "level up":
                GainLevel();
                game.Advance(2.1);
                break;
            case "chest":
                OpenChestPanel.Instance.PopupGiftInit(gems);
                game.Advance(4.5);
                break;
            case "store's word":
                IAPTransactionStatus.Instance.ShowStatus(false, null, PurchaseFailureReason.ProductUnavailable);
                game.Advance(0.5);
                // This card gets two taps, one here and one from the shared line below.
                ClickAnywhere();
                break;
            default:
                UIHolder.Instance.Node.AddChild(new PopupGift()).Init(gems, 0, "test");
                game.Advance(4.5);
                break;
        }

        ClickAnywhere();
    }
}
