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
        AssertFliesTo(ConfigWrapperDecoration.GetAllDecorationData()[0].id, hud.buildIcon);
        AssertFliesTo("t_01", hud.bag);
    }

    [Fact]
    public void Food_flies_to_the_table_at_home_and_to_the_bag_elsewhere()
    {
        AssertFliesTo(Berries, MapManager.Instance.GetBuildingById(Constants.ID.TABLE_ID)!.Figure.Picture);

        game.UnlockIsland(2);
        game.SailTo(2).Advance(3);
        AssertFliesTo(Berries, UIPlay.Instance.bag);
    }

    private void AssertFliesTo(string id, IElement target)
    {
        ItemProp.Spawn(id, 1, Screen.Size / 2);
        game.Advance(1);
        game.WaitUntil(() => target.Node.Scale.X > 1.14, seconds: 0.2, what: $"{id} makes its target pulse");
        game.Advance(0.3);
        Assert.Equal(Vector2.One, target.Node.Scale);
    }
}
