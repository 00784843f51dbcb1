/*
 * Follows the pointing hands of the hints from their appearance over a plot, a seed or a chest's
 * button until the player's own action ends them. HasHand searches under one owner's node, so a
 * hand that moves on is seen as lost by the plot and gained by the planting UI.
 */
namespace Tidewick.Game.Tests.MapObjects;

public sealed class MapHintTests() : MineralScenario(new TestSetup { Guidance = Guidance.Hints })
{
    [Fact]
    public void A_hand_points_at_the_first_plot_and_then_at_its_seed_until_each_is_used()
    {
        DataWrapperInfo.Level = 6;
        var plot = Game.Place<Farm>("b_01");
        Assert.True(HasHand(plot));

        Game.ClickObject(plot);
        Game.Advance(1.5);
        Assert.Equal((false, true), (HasHand(plot), HasHand(PlantingUI.Instance)));

        Game.Sweep(PlantingUI.Instance.Seeds[0], plot);
        // With the first plot sown, a second one opens the same UI; that it is showing proves the
        // hand is absent because the seed hint is over.
        Game.ClickObject(Game.Place<Farm>("b_01"));
        Game.Advance(1.5);
        Assert.Equal((true, false), (PlantingUI.IsShowing, HasHand(PlantingUI.Instance)));
    }

    [Fact]
    public void The_hand_on_a_plot_keeps_to_its_foot_on_the_screen_as_the_view_pans_and_zooms_and_goes_with_its_hint()
    {
        DataWrapperInfo.Level = 6;
        var plot = Game.Place<Farm>("b_01");
        Game.Step();
        var spot = Stage.Find<FollowPositionTut>()!;
        Assert.True(spot.Node.Find<PointingHand>()!.Node.IsShown);

        var camera = CameraController.Instance.cam;
        (camera.Node.Position, camera.Size) = (camera.Node.Position + new Vector2(2, 1), camera.Size * 1.5f);
        Game.Step();
        // The hand's position is in screen pixels and the plot's foot in world units, so the foot
        // is converted with the changed camera.
        Assert.InRange(Vector2.Distance(camera.WorldToScreen(plot.Figure.Foot), spot.Node.Position), 0, 0.5);

        DataWrapperTutorialDialog.CompletePassiveTutorial(8);
        Assert.False(spot.IsAlive());
    }

    [Fact]
    public void A_hand_points_at_the_first_chests_button_after_a_second()
    {
        Game.Give("s_001", 1);
        Game.ClickObject(Game.Place<MineralChest>("r_002", Game.MakeClearing(1)));
        var panel = Game.Popup<OpenChestPanel>();
        // The hand is delayed, so none shows as the panel opens.
        Assert.False(HasHand(panel));

        Game.Advance(1);
        Assert.True(HasHand(panel));
        Game.Click(panel.openChestBtn);
        Assert.True(DataWrapperTutorialDialog.IsPassiveTutorialCompleted(14));
    }

    private static bool HasHand(IElement owner) => owner.Node.Find<PassiveTutorialObject>() is not null;
}
