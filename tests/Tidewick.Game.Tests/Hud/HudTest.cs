/*
 * Launches a game for each test and disposes of it afterwards; xUnit makes a new instance for each
 * case, so tests share no game through the field. The helpers change levels through the data
 * wrappers and click the level-up popup away.
 */
namespace Tidewick.Game.Tests.Hud;

/// <summary>A game on the home island, ready to play.</summary>
public abstract class HudTest : IDisposable
{
    protected const string Gem = Constants.ID.GEM_ID;
    protected const string Energy = Constants.ID.ENERGY_ID;
    protected const string Coin = Constants.ID.COIN_ID;

    protected readonly TestGame game = TestGame.Launch();

    protected static UIPlay Hud => UIPlay.Instance;

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static void SetLevel(int level)
    {
        DataWrapperInfo.Level = level;
        MessageManager.Send(VekMessageType.OnDataChange, true);
    }

    protected static void GainLevel() => DataWrapperInfo.AddExp(ConfigWrapperLevel.GetLevelData(DataWrapperInfo.Level)!.expNeed);

    protected static int GemsOfLevel(int level) =>
        ConfigWrapperLevel.GetLevelData(level)!.rewards.Single(reward => reward.id == Gem).countObscured;

    protected void ClickAnywhere() => game.ClickAt(Screen.Size / 2);

    protected void CloseLevelUp()
    {
        // The popup ignores clicks for its first two seconds, so a click sent sooner would be
        // lost.
        game.Advance(2.1);
        ClickAnywhere();
        game.Advance(0.3);
    }
}
