/*
 * Checks what the camera, the find arrow and the building menu do while a quest's dialog is up.
 * Each test opens quests in a freshly launched game, waits until the dialog speaks, lets game time
 * pass, then reads the state of the controllers. Those are reached through static instances, so
 * the launch in the field initializer has to come before any of them is used.
 */
namespace Tidewick.Game.Tests.Quests;

/// <summary>What the island shows while a quest's dialog speaks.</summary>
public sealed class DialogViewTests : IDisposable
{
    private const string Windmill = "b_12";

    private readonly TestGame game = TestGame.LaunchPastOpening(new TestSetup { Guidance = Guidance.Dialogs });

    private static Camera View => CameraController.Instance.MainCamera;

    private static DialogController Dialogs => DialogController.Instance;

    public void Dispose() => game.Dispose();

    // The hut's door, the workbench and the clay are not what their quests ask for, so the quests name them.
    [Theory]
    [InlineData("q1_08", "b_02")]
    [InlineData("q1_09", "b_04")]
    [InlineData("q3_01", "r_054")]
    public void A_quests_dialog_opens_on_the_thing_that_its_first_line_speaks_of_and_shows_no_arrow(string questId, string subject)
    {
        // Starting at the windmill means the subject has to be brought into view after the quest
        // opens.
        LookAt(MapManager.Instance.GetBuildingById(Windmill)!.Node);
        game.OpenQuests(questId);
        game.WaitUntil(() => Dialogs.IsSpeaking);
        game.Advance(1.2);

        var dialog = ConfigWrapperDialog.GetDialogById(ConfigWrapperQuest.GetQuestData(questId)!.dialogId);
        Assert.Equal(Translations.Find(dialog[0].dialogTranslationKey), Dialogs.Line);
        // One matching node is enough, since a mineral id can stand for several placed nodes.
        Assert.Contains(Placed(subject), IsInTheMiddle);
        Assert.False(ArrowFind.Instance.Node.IsActive);
    }

    [Fact]
    public void After_the_workbench_is_spoken_of_the_quest_to_mend_it_points_the_arrow_at_it()
    {
        game.SkipToLevel(3);
        game.MarkQuestCompleted("q1_08");
        game.OpenQuests("q1_09");
        game.WaitUntil(() => Dialogs.IsSpeaking);
        game.Advance(0.6);
        game.Click("Skip");
        // The arrow is awaited only once the dialog is skipped and the nine m_02 are given.
        game.Give("m_02", 9);
        game.WaitUntil(() => ArrowFind.Instance.Node.IsActive, what: "the arrow");

        Assert.Same(MapManager.Instance.GetBuildingById("b_04")!.Node, ArrowFind.Instance.Target);
    }

    // The firecracker is in the building menu, which must not open under the dialog.
    [Fact]
    public void A_dialog_that_speaks_of_nothing_on_the_island_leaves_the_view_and_opens_nothing()
    {
        var windmill = MapManager.Instance.GetBuildingById(Windmill)!.Node;
        LookAt(windmill);
        game.OpenQuests("qs_dungboom");
        game.WaitUntil(() => Dialogs.IsSpeaking);
        // The same wait as in the first test, giving a camera move time to show.
        game.Advance(1.2);

        Assert.True(IsInTheMiddle(windmill));
        Assert.False(BuildingUI.IsShowing);
    }

    private static void LookAt(Node node) => View.Node.Position = MapFigure.FootOf(node);

    private static IEnumerable<Node> Placed(string id) => id.StartsWith("r_", StringComparison.Ordinal)
        ? MapManager.Instance.mineralsById[id].Select(mineral => mineral.Node)
        : [MapManager.Instance.GetBuildingById(id)!.Node];

    /// <summary>
    /// The distance is measured as a circle around the centre: on a screen 1080 high, anything
    /// under 270 counts.
    /// </summary>
    private static bool IsInTheMiddle(Node node) =>
        Vector2.Distance(View.WorldToScreen(MapFigure.FootOf(node)), Screen.Size / 2) < Screen.Height / 4;
}
