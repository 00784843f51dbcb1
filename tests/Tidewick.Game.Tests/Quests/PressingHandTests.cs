namespace Tidewick.Game.Tests.Quests;

/// <summary>
/// A hand that points at a labelled button presses its face near the rim: it lay on the middle of the chest's Open button, over
/// its key and count, and on the middle of the kiln's card, over its Build. Later it hung off the kiln's card under the sawmill's,
/// which is drawn after it, so that only the tip of a finger showed. Pressing the very rim, over the chest, the kiln's card and
/// the Find of "A Little Short" it read as pointing at the pictures above them. Then, as it tapped, the finger rose off the face
/// of the chest's Open, of the upgrade window's round magnifying glass and of the Ready under the first cooked bowl, and was
/// seen on their rims or beside them; on the glass it pressed the very edge of the disc, out towards a corner of its box.
/// </summary>
public sealed class PressingHandTests
{
    // A picture that fills its button, as the hammer on Build does, leaves the finger only its rim to press: the middle of the
    // picture is what stays in sight.
    private const float PictureMiddle = 0.5f;

    // A line of words is as tall as the typeface's line, with room above and below its letters that the finger may touch; on the
    // face of the button it presses, it may come onto the tops of the letters, but not the middle of the line.
    private static readonly Vector2 LettersOfLine = new(1, 0.8f);
    private static readonly Vector2 MiddleOfLine = new(1, 0.35f);

    // Far enough in from the rim that the finger is seen on the button, as a share of the button's shorter side: where it presses,
    // and wherever it is drawn as it taps.
    private const float OnTheFace = 0.15f;
    private const float OnTheFaceAsItTaps = 0.08f;

    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var place in new[] { "chest", "kiln", "short", "build", "glass", "bowl" })
            foreach (var (width, height) in new[] { (1024, 768), (1280, 720), (1278, 695), (1022, 720), (2560, 1080) })
                cases.Add(place, width, height);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_hand_presses_its_button_and_leaves_the_words_about_it_in_sight_as_it_taps(string place, int width, int height)
    {
        using var game = place == "bowl" ? TestGame.Launch(TestSetup.NewPlayer) : TestGame.LaunchPastOpening(new TestSetup { Guidance = Guidance.Hints });
        game.Resize(width, height);
        var (pressed, holder) = Open(game, place);
        for (var wait = 0; wait < 60 && holder.Find<PointingHand>() is not { Node.IsShown: true }; wait++) game.Advance(0.05);
        game.Advance(0.8);
        var hand = holder.Find<PointingHand>();
        Assert.True(hand is { Node.IsShown: true }, $"No hand on the {place}.");

        var window = pressed.GetInParents<Popup>()?.Node ?? holder;
        var shown = window.FindAll<Label>().Where(words => words.PlainText.Trim() != "" && !words.Node.IsWithin(hand.Node))
            .Select(words => (What: $"\"{words.PlainText}\"", Area: Letters(words, words.Node.IsWithin(pressed) ? MiddleOfLine : LettersOfLine)))
            .Concat(pressed.FindAll<Image>().Where(picture => picture.Sprite is not null && !picture.Node.IsWithin(hand.Node))
                .Select(picture => (What: "a picture", Area: Rect.Around(picture.Node.Box.OnScreen.Center, picture.Node.Box.OnScreen.Size * PictureMiddle))))
            .ToList();
        var room = holder.GetInParents<ScrollView>()?.Node.Box.OnScreen ?? Screen.Rect;
        var drawnOver = holder.Parent?.Children.SkipWhile(sibling => sibling != holder).Skip(1).Where(sibling => sibling.IsShown).ToList() ?? [];
        var (spot, button) = (hand.Node.Box.OnScreen.Center, pressed.Box.OnScreen);
        Assert.True(button.Contains(spot), $"On the {place} the finger at {spot} is off the button at {button}.");
        var depth = Math.Min(spot.Y - button.Min.Y, button.Max.Y - spot.Y) / Math.Min(button.Width, button.Height);
        Assert.True(depth >= OnTheFace, $"On the {place} the finger at {spot} presses the rim of the button at {button}, {depth:0.00} in.");
        for (var frame = 0; frame < 24; frame++)
        {
            var onFace = InFromTheRim(hand.TipOnScreen, pressed) / Math.Min(button.Width, button.Height);
            Assert.True(onFace >= OnTheFaceAsItTaps, $"On the {place} the finger drawn at {hand.TipOnScreen} is {onFace:0.00} onto the face of {button}, frame {frame}.");
            foreach (var (what, area) in shown)
                Assert.False(hand.Drawn.Overlaps(area), $"On the {place} the hand at {hand.Drawn} covers {what} at {area}, frame {frame}.");
            Assert.True(room.Union(hand.Drawn) == room, $"On the {place} the hand at {hand.Drawn} runs out of {room}, frame {frame}.");
            // The glass's hand, above it, reaches over the Buy beside it only with the bare corner of its picture, below the palm.
            foreach (var later in place == "glass" ? [] : drawnOver)
                Assert.False(hand.Drawn.Overlaps(later.Box.OnScreen), $"On the {place} the hand at {hand.Drawn} lies under {later.Name} at {later.Box.OnScreen}, frame {frame}.");
            Assert.Equal(spot, hand.Node.Box.OnScreen.Center);
            game.Advance(0.05);
        }

        // A hint's hand taps on without making garbage; a lesson does more each frame than tap.
        if (place != "bowl") Assert.Equal(0, game.BytesAllocatedByUsualFrame());
    }

    private static Rect Letters(Label words, Vector2 share) => Rect.Around(words.WordsOnScreen.Center, words.WordsOnScreen.Size * share);

    // How far a point lies in from the rim of the face painted on the button, below zero when off it: a raised face stands on an
    // edge below it, and a disc or a pill has rounded corners.
    private static float InFromTheRim(Vector2 point, Node button)
    {
        var (box, style) = (button.Box.OnScreen, button.Get<Shape>()?.Style ?? new ShapeStyle(Color.White));
        var scale = box.Height / button.Box.Size.Y;
        var face = Rect.Between(box.Min + new Vector2(0, style.Lip * scale), box.Max);
        var radius = Math.Min(style.Radius * scale, Math.Min(face.Width, face.Height) / 2);
        var core = face.Grow(-radius);
        var nearest = Vector2.Clamp(point, core.Min, core.Max);
        var deeper = point == nearest ? Math.Min(Math.Min(point.X - core.Min.X, core.Max.X - point.X), Math.Min(point.Y - core.Min.Y, core.Max.Y - point.Y)) : 0;
        return radius - Vector2.Distance(point, nearest) + deeper;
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
            case "short":
                ResourceMissingMultiple.Instance.Init([new("m_01", 3), new("t_02", 1)]);
                var find = game.Popup<ResourceMissingMultiple>().elements[0].btnFind.Node;
                return (find, find);
            case "glass":
                UpgradeHouseUI.Instance.Init("b_10");
                var glass = UpgradeHouseUI.Instance.elements[0].btnSearch.Node;
                return (glass, glass);
            case "bowl":
                game.FollowGuidanceTo("tt1_3_5");
                return (CraftingUI.Instance.slot[0].Node, Stage.Find<Guide>()!.Node);
            default:
                PassiveTutorialObject.ShowOn(1, UIPlay.Instance.buildIcon);
                return (UIPlay.Instance.buildIcon.Node, UIPlay.Instance.buildIcon.Node);
        }
    }
}
