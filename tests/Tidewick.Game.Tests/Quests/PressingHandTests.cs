namespace Tidewick.Game.Tests.Quests;

/// <summary>
/// A hand that points at a labelled button presses it at its rim: it lay on the middle of the chest's Open button, over its key
/// and count, and on the middle of the kiln's card, over its Build. Later it hung off the kiln's card under the sawmill's, which
/// is drawn after it, so that only the tip of a finger showed.
/// </summary>
public sealed class PressingHandTests
{
    // A picture that fills its button, as the hammer on Build does, leaves the finger only its rim to press: the middle of the
    // picture is what stays in sight.
    private const float PictureMiddle = 0.5f;

    // A line of words is as tall as the typeface's line, with room above and below its letters that the finger may touch.
    private static readonly Vector2 LettersOfLine = new(1, 0.8f);

    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var place in new[] { "chest", "kiln", "build" })
            foreach (var (width, height) in new[] { (1024, 768), (1280, 720), (2560, 1080) })
                cases.Add(place, width, height);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_hand_presses_its_button_and_leaves_the_words_about_it_in_sight_as_it_taps(string place, int width, int height)
    {
        using var game = TestGame.LaunchPastOpening(new TestSetup { Guidance = Guidance.Hints });
        game.Resize(width, height);
        var (pressed, holder) = Open(game, place);
        for (var wait = 0; wait < 60 && holder.Find<PointingHand>() is not { Node.IsShown: true }; wait++) game.Advance(0.05);
        game.Advance(0.8);
        var hand = holder.Find<PointingHand>();
        Assert.True(hand is { Node.IsShown: true }, $"No hand on the {place}.");

        var window = holder.GetInParents<Popup>()?.Node ?? holder;
        var shown = window.FindAll<Label>().Where(words => words.PlainText.Trim() != "" && !words.Node.IsWithin(hand.Node))
            .Select(words => (What: $"\"{words.PlainText}\"", Area: Rect.Around(words.WordsOnScreen.Center, words.WordsOnScreen.Size * LettersOfLine)))
            .Concat(pressed.FindAll<Image>().Where(picture => picture.Sprite is not null && !picture.Node.IsWithin(hand.Node))
                .Select(picture => (What: "a picture", Area: Rect.Around(picture.Node.Box.OnScreen.Center, picture.Node.Box.OnScreen.Size * PictureMiddle))))
            .ToList();
        var room = holder.GetInParents<ScrollView>()?.Node.Box.OnScreen ?? Screen.Rect;
        var drawnOver = holder.Parent?.Children.SkipWhile(sibling => sibling != holder).Skip(1).Where(sibling => sibling.IsShown).ToList() ?? [];
        var spot = hand.Node.Box.OnScreen.Center;
        Assert.True(pressed.Box.OnScreen.Contains(spot), $"On the {place} the finger at {spot} is off the button at {pressed.Box.OnScreen}.");
        for (var frame = 0; frame < 24; frame++)
        {
            foreach (var (what, area) in shown)
                Assert.False(hand.Drawn.Overlaps(area), $"On the {place} the hand at {hand.Drawn} covers {what} at {area}, frame {frame}.");
            Assert.True(room.Union(hand.Drawn) == room, $"On the {place} the hand at {hand.Drawn} runs out of {room}, frame {frame}.");
            foreach (var later in drawnOver)
                Assert.False(hand.Drawn.Overlaps(later.Box.OnScreen), $"On the {place} the hand at {hand.Drawn} lies under {later.Name} at {later.Box.OnScreen}, frame {frame}.");
            Assert.Equal(spot, hand.Node.Box.OnScreen.Center);
            game.Advance(0.05);
        }

        Assert.Equal(0, game.BytesAllocatedByUsualFrame());
    }

    // The button that the hand presses, and what holds the hand: the kiln's card holds its hand, which presses Build.
    private static (Node Pressed, Node Holder) Open(TestGame game, string place)
    {
        switch (place)
        {
            case "chest":
                game.ClickObject(game.Place<MineralChest>("r_003", game.MakeClearing(1)));
                return (OpenChestPanel.Instance.openChestBtn.Node, OpenChestPanel.Instance.openChestBtn.Node);
            case "kiln":
                DataWrapperInfo.Level = 9;
                game.MarkQuestCompleted(ConfigWrapperBuilding.GetBuildingData(Constants.ID.KILN_ID, 1)!.unlockQuest);
                game.Click(UIPlay.Instance.buildIcon);
                var kiln = BuildingUI.Instance.Page<TabBuilding>().elements[Constants.ID.KILN_ID];
                return (kiln.Footer, kiln.Node);
            default:
                PassiveTutorialObject.ShowOn(1, UIPlay.Instance.buildIcon);
                return (UIPlay.Instance.buildIcon.Node, UIPlay.Instance.buildIcon.Node);
        }
    }
}
