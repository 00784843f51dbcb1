namespace Tidewick.Tools;

public sealed partial class TestGame
{
    /// <summary>Has the quest bar complete the quest that unlocks an offer.</summary>
    public void UnlockOfferWith(string questId)
    {
        OpenQuests(questId);
        QuestPanel.Instance.ForceCompleteQuest(questId);
        Advance(1);
    }

    /// <summary>Clicks a buy button and waits for the store's question.</summary>
    public PurchaseDialog GoToTill(IElement buyButton)
    {
        Click(buyButton is CustomPack pack ? pack.Button : buyButton);
        WaitUntil(() => Services.Store.Dialog is not null, seconds: 1);
        Step();
        return Services.Store.Dialog!;
    }

    /// <summary>Clicks a buy button, pays, and waits for the grant.</summary>
    public void Buy(IElement buyButton)
    {
        Click(GoToTill(buyButton).BuyButton);
        Step(5);
    }

    /// <summary>Sits through the advert that is on screen and closes it.</summary>
    public void WatchAdvert()
    {
        WaitUntil(() => Services.Adverts.Showing is { DoneButton.Node.IsShown: true });
        Step();
        Click(Services.Adverts.Showing!.DoneButton);
        Step(2);
    }
}
