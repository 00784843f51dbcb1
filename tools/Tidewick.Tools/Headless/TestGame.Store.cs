namespace Tidewick.Tools;

public sealed partial class TestGame
{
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

    /// <summary>Completes a main quest without its rewards, which would bring a level-up over whatever follows.</summary>
    public void FinishQuest(string id)
    {
        MarkQuestCompleted(id);
        MessageManager.Send(VekMessageType.OnCompleteQuest, id);
        Advance(1);
    }

    /// <summary>Finishes the repair of the pirate wheel on the current island, whichever that is, and opens it from the HUD.</summary>
    public PirateWheel OpenWheel()
    {
        DataWrapperBuilding.GetBuildingState(PirateWheelBuilding.Id).level = PirateWheelBuilding.WorkingLevel;
        MessageManager.Send(VekMessageType.OnBuildHouse, PirateWheelBuilding.Id, PirateWheelBuilding.WorkingLevel);
        Advance(1);

        // The repair may be a task of the island's pass, which then comes forward.
        UIHolder.Instance.Node.Find<SideQuestPanel>()?.SetActive(false);
        Click(OnHud<PirateWheelButton>());
        Advance(1);
        return PirateWheel.Instance;
    }

    /// <summary>A widget of the HUD, shown or hidden.</summary>
    public T OnHud<T>() where T : class => UIPlay.Instance.Node.Find<T>(includeHidden: true)!;
}
