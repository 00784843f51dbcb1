namespace Tidewick.Game.Tests.MapObjects;

/// <summary>The home island past its opening, and shorthand for what the tests of minerals look at.</summary>
public abstract class MineralScenario(TestSetup? setup = null) : IDisposable
{
    protected const string Energy = Constants.ID.ENERGY_ID;
    protected const string Gems = Constants.ID.GEM_ID;
    protected const string Wood = "m_01";

    protected TestGame Game { get; } = TestGame.LaunchPastOpening(setup);

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Mineral? MineralAt(Vector2Int cell) => MapManager.Instance.GetMineral(cell);

    protected static bool IsGrey(Mineral mineral) => mineral.Figure.Picture.Tint.R < 1;

    protected static int Mined(string id) => DataWrapperQuest.GetAchievement(AchievementType.MiningResource, id).count;

    protected static void AssertToast(string key, params object[] arguments) =>
        Assert.Equal((true, GameUtils.GetTranslateText(key, arguments)), (Notify.IsShowing, Notify.Instance.conten.Text));

    /// <summary>So high that a harvest brings no level-up, with its popup and its gifts.</summary>
    protected static void BeExperienced() => DataWrapperInfo.Level = 25;

    protected void Confirm(IElement mineral)
    {
        Game.ClickObject(mineral);
        Game.ClickObject(mineral);
    }

    protected void Restart(TimeSpan away = default)
    {
        Game.Restart(away);
        Game.Advance(1);
    }
}
