/*
 * Launches a game with a crowded HUD, resizes it to three window shapes and checks at each that no
 * button outside the quest panel is out of reach or overlapped by another.
 */
namespace Tidewick.Game.Tests.Hud;

public sealed class CrowdedHudTests
{
    [Fact]
    public void With_everything_running_no_button_is_covered_or_off_screen_at_any_shape_of_window()
    {
        using var game = TestGame.LaunchCrowded();
        foreach (var (width, height) in new[] { (1024, 768), (1280, 720), (2560, 1080) })
        {
            game.Resize(width, height);
            var buttons = UIPlay.Instance.Node.FindAll<Button>().Where(button => button.Node.GetInParents<QuestPanel>() is null).ToList();
            var places = buttons.ConvertAll(button => button.Node.Box.OnScreen);

            Assert.InRange(buttons.Count, 26, 40);
            Assert.All(buttons, button => Assert.True(TestGame.CanClick(button), $"{button.Node} cannot be clicked at {width}x{height}"));
            // Each box overlaps itself, so a single match means that no other button touches it.
            Assert.All(places, place => Assert.Single(places, other => other.Overlaps(place)));
        }
    }
}
