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

    /// <summary>The point of the one tail that shows on a bubble.</summary>
    protected static Vector2 TailTipOf(Node bubble) => Assert.Single(TailTips(bubble));

    /// <summary>
    /// The points of the tails that show on a bubble's papers: the bottom middle of one that hangs down, else the end of a side
    /// tail away from its paper.
    /// </summary>
    protected static List<Vector2> TailTips(Node bubble) =>
        [.. bubble.FindAll<Image>().Where(tail => tail.Node.IsShown && tail.Sprite?.Key.StartsWith("Ui/bubble_tail", StringComparison.Ordinal) == true)
            .Select(tail => (tail.Node.Box.OnScreen, IsSide: tail.Sprite!.Key.EndsWith("_side", StringComparison.Ordinal), Paper: tail.Node.Parent!.Box.OnScreen))
            .Select(static tail => !tail.IsSide ? new Vector2(tail.OnScreen.Center.X, tail.OnScreen.Min.Y)
                : new Vector2(tail.OnScreen.Center.X < tail.Paper.Center.X ? tail.OnScreen.Min.X : tail.OnScreen.Max.X, tail.OnScreen.Center.Y))];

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
