namespace Tidewick.Game.Tests.Monetisation;

/// <summary>A game in which offers may open by themselves, with remote values that hold across restarts.</summary>
public abstract class SaleTest : IDisposable
{
    protected const string Gems = Constants.ID.GEM_ID;
    protected const string Energy = Constants.ID.ENERGY_ID;

    protected SaleTest() => Game = TestGame.Launch(new TestSetup { Guidance = Guidance.Offers, BeforeBoot = ServeRemoteValues });

    protected static SaleCollectionPanel Hub => SaleCollectionPanel.Instance;

    protected TestGame Game { get; }

    /// <summary>Served from the next launch on. The daily rewards never open over what is being tested.</summary>
    protected Dictionary<string, string> Remote { get; } = new() { ["daily_reward"] = """{"questID": "never"}""" };

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Tap(IElement widget, double thenWait = 1)
    {
        Game.Click(widget);
        Game.Advance(thenWait);
    }

    protected void Buy(CustomPack button)
    {
        Game.Buy(button);
        Game.Advance(1);
    }

    /// <summary>Pays at the till, maybe after the island was loaded again under it, and kills the game as soon as it is granted.</summary>
    protected void PayAndKill(CustomPack button, bool islandLeftAtTheTill)
    {
        var till = Game.GoToTill(button);
        if (islandLeftAtTheTill)
        {
            SceneController.Instance.LoadScene(SceneController.Instance.ActiveSceneName);
            Game.Advance(1);
            Game.WaitForIsland();
        }

        Game.Click(till.BuyButton);
        Game.Step(5);
        Game.Reboot();
        Game.WaitForIsland();
    }

    protected void Restart(double hours = 0)
    {
        DataController.SaveData();
        Game.Restart(TimeSpan.FromHours(hours));
        Game.Step(5);
    }

    protected void Skip(double hours)
    {
        TimeManager.alterTime += (int)(hours * Utils.SecondsPerHour);
        Game.Advance(1.5);
    }

    private void ServeRemoteValues(TestGame game)
    {
        foreach (var (key, value) in Remote) game.Services.Cloud.RemoteConfig.Overrides[key] = value;
    }
}
