/*
 * Runs reward icons, a panel and toasts in a full game launched past its opening. AssertFliesTo
 * recognises a target by its pulse when an icon lands, and the last test follows whole flights to
 * see that they stay on the screen. All tests use the game held in the field, which xUnit creates
 * anew for each of them.
 */
namespace Tidewick.Game.Tests.Framework;

/// <summary>Flying icons against the real HUD and the real dining table.</summary>
public sealed class IslandFeedbackTests : IDisposable
{
    private const string Berries = "t_08";

    private readonly TestGame game = TestGame.LaunchPastOpening();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_kind_of_item_flies_to_its_own_place_on_the_hud()
    {
        var hud = UIPlay.Instance;
        AssertFliesTo(Constants.ID.GEM_ID, hud.gemIcon);
        AssertFliesTo(Constants.ID.ENERGY_ID, hud.energyIcon);
        AssertFliesTo(Constants.ID.EXP_ID, hud.expIcon);
        AssertFliesTo(Constants.ID.COIN_ID, hud.buildIcon);
        // A decoration shares its target with coins, so this call relies on the pulse before it
        // having ended.
        AssertFliesTo(ConfigWrapperDecoration.GetAllDecorationData()[0].id, hud.buildIcon);
        AssertFliesTo("t_01", hud.bag);
    }

    [Fact]
    public void Food_flies_to_the_table_at_home_and_to_the_bag_elsewhere()
    {
        var table = MapManager.Instance.GetBuildingById(Constants.ID.TABLE_ID)!;
        AssertFliesTo(Berries, table.Figure.Picture);
        // With no table among the buildings, food falls back to the bag. The table is tried first
        // because this step removes it for good.
        MapManager.Instance.buildings.Remove(table);
        AssertFliesTo(Berries, UIPlay.Instance.bag);

        game.UnlockIsland(2);
        game.SailTo(2).Advance(3);
        AssertFliesTo(Berries, UIPlay.Instance.bag);
    }

    [Fact]
    public void A_panel_swells_in_a_later_toast_keeps_its_time_and_fifty_gems_fly_one_after_another()
    {
        game.Click(UIPlay.Instance.btnProfile);
        var panel = ProfilePopup.Instance.Frame;
        var scales = new List<float>();
        // The scale is read before each step, so the first sample shows the opening size, the
        // maximum the overshoot and the last the settled size.
        for (int frame = 0; frame < 18; frame++, game.Step(1)) scales.Add(panel.Node.Scale.X);
        Assert.InRange(scales[0], 0.8f, 0.85f);
        Assert.Equal((1.05, 1), (Math.Round(scales.Max(), 3), scales[^1]));
        game.Click(panel.CloseButton!);
        game.Advance(0.15);
        Assert.True(ProfilePopup.IsShowing);
        game.Advance(0.05);
        Assert.False(ProfilePopup.IsShowing);

        Notify.Instance.Show("first");
        game.Advance(2);
        Notify.Instance.Show("second");
        // 2 + 2.9 seconds is past the end of the first toast but still within the second one's
        // three seconds.
        game.Advance(2.9);
        Assert.Contains("second", game.ShownTexts);
        game.Advance(0.1);
        Assert.False(Notify.IsShowing);

        ItemProp.Spawn(Constants.ID.GEM_ID, 50, Screen.Size / 2);
        game.Advance(0.45);
        Assert.Equal((20, 5), (Stage.FindAll<ItemProp>().Count(), Stage.FindAll<ItemProp>().Count(icon => icon.IsFlying)));
        // The pulse peaks at 1.15, so 1.14 is a threshold just below it. The 0.45 seconds already
        // run plus 0.7 allow the landing until 1.15 seconds.
        game.WaitUntil(() => UIPlay.Instance.gemIcon.Node.Scale.X > 1.14, seconds: 0.7, what: "the first gem lands after a second");
    }

    /// <summary>
    /// x and y are fractions of the screen size. fromMap starts the flight from a node in the world
    /// instead of from a screen point.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.6f, false)]
    [InlineData(0.1f, 0.9f, false)]
    [InlineData(0.9f, 0.7f, false)]
    [InlineData(0.5f, 0.15f, false)]
    [InlineData(0.1f, 0.6f, true)]
    [InlineData(0.9f, 0.3f, true)]
    public void Rewards_gained_anywhere_on_the_screen_fly_home_without_leaving_it(float x, float y, bool fromMap)
    {
        var start = Screen.Size * new Vector2(x, y);
        string[] flights = ["t_01", Constants.ID.GEM_ID, Constants.ID.EXP_ID, Constants.ID.COIN_ID];
        var spot = Stage.Find<Mineral>()!.Node.Parent!.AddChild(new SpriteRenderer());
        // Converting back to world coordinates puts the node under the same screen point as in the
        // other cases.
        spot.Node.Position = Camera.Main!.ScreenToWorld(start);
        var seen = new List<Vector2>();
        foreach (var id in flights)
        {
            if (fromMap) ItemProp.Spawn([new CountObject(id, 1)], spot);
            else ItemProp.Spawn(id, 1, start);
            // Records the position of the flying icon on every frame, not only where it starts and
            // lands.
            for (var frame = 0; frame < 70; frame++, game.Step())
                seen.AddRange(Stage.FindAll<ItemProp>().Where(icon => icon.IsFlying).Select(icon => icon.Node.Position));
        }

        // Without a minimum number of samples, the check below would also pass if nothing had
        // flown.
        Assert.InRange(seen.Count, 100, int.MaxValue);
        // Comparing with an empty list makes a failure print up to five of the points that lay
        // outside.
        Assert.Equal([], seen.Where(point => !Screen.Rect.Contains(point)).Select(point => $"{point}").Distinct().Take(5));
    }

    /// <summary>
    /// Sends one icon from the middle of the screen. The flight takes about a second, so the pulse
    /// must come within 0.2 seconds after that. The final check that the scale is back to one also
    /// leaves the target at rest for the next call.
    /// </summary>
    private void AssertFliesTo(string id, IElement target)
    {
        ItemProp.Spawn(id, 1, Screen.Size / 2);
        game.Advance(1);
        game.WaitUntil(() => target.Node.Scale.X > 1.14, seconds: 0.2, what: $"{id} makes its target pulse");
        game.Advance(0.3);
        Assert.Equal(Vector2.One, target.Node.Scale);
    }
}
