/*
 * Throws the physical die in its tray and checks that it tumbles believably, yet ends on the
 * number asked for. SetUpRoller builds the tray on a stage and sets the physics step; Throw then
 * runs one roll to its callback and notes which faces came up on the way. The last test is
 * separate and checks the prisms that MeshToPlaneCollider makes from a mesh.
 */
namespace Tidewick.Game.Tests.LiveEvents;

public sealed class DiceRollerTests
{
    /// <summary>
    /// The tray is tilted, so up is this direction and not the Y axis. Its length is close to 1,
    /// which lets the dot products below be read as cosines and as heights above the tray.
    /// </summary>
    private static readonly Vector3 BoardNormal = new(0, 0.743f, -0.669f);

    [Theory]
    [InlineData(1, 0, 0, 1)]
    [InlineData(2, 0, 1, 0)]
    [InlineData(3, -1, 0, 0)]
    [InlineData(4, 1, 0, 0)]
    [InlineData(5, 0, -1, 0)]
    [InlineData(6, 0, 0, -1)]
    public void Every_throw_tumbles_and_comes_to_rest_flat_in_the_tray_on_the_chosen_face(int face, float x, float y, float z)
    {
        using var game = TestGame.Blank(new TestSetup { Seed = face });
        var roller = SetUpRoller();
        Assert.Equal(new Vector3(x, y, z), DiceModel.Faces[face - 1]);

        // The throws share one die and one random sequence, so ReturnToOrigin must leave it fit
        // for the next throw.
        for (int i = 0; i < 60; i++)
        {
            var (seconds, facesSeen) = Throw(game, roller, face);

            // The chosen face must point along the tray's normal to within about 2.6 degrees, and
            // the next check keeps the die's centre about half a unit above the floor, so it
            // cannot rest on an edge.
            Assert.InRange(Vector3.Dot(roller.diceChild.Direction(new Vector3(x, y, z)), BoardNormal), 0.999f, 1.001f);
            Assert.InRange(Vector3.Dot(roller.Body.Position, BoardNormal), 0.47f, 0.53f);
            Assert.InRange(roller.Body.Position.X, -DiceTray.FloorSize.X / 2, DiceTray.FloorSize.X / 2);
            Assert.InRange(seconds, 1.8, 5);
            Assert.True(facesSeen > 1, "The die slid without turning over.");
            roller.ReturnToOrigin();
        }
    }

    [Fact]
    public void A_roll_is_reported_once_and_lands_once_and_not_at_all_when_the_die_is_put_back_first()
    {
        using var game = TestGame.Blank();
        var roller = SetUpRoller();
        var (start, reports, landings) = (roller.Body.Position, 0, 0);
        roller.onHitGround += () => landings++;
        Time.FixedStep = 0.01111f;

        roller.Roll(3, () => reports++);
        game.Advance(10);
        Assert.Equal(1, landings);
        roller.Roll(4, () => reports++);
        // The second roll is cut short after 1.3 seconds. Its callback must stay silent during the
        // ten seconds that follow, so the count of reports remains 1.
        game.Advance(1.3);
        roller.ReturnToOrigin();
        game.Advance(10);

        Assert.Equal((1, start, Quaternion.Identity), (reports, roller.Body.Position, roller.diceChild.LocalRotation));
        Assert.InRange(Vector3.Distance(roller.Body.Up, BoardNormal), 0, 0.001f);
    }

    [Fact]
    public void Each_triangle_of_a_mesh_becomes_a_thin_prism()
    {
        var quad = new Mesh([Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, new(1, 0, 1)], [0, 1, 2, 2, 1, 3]);
        var tool = new MeshToPlaneCollider(quad, new Transform3D { Position = Vector3.UnitX });

        tool.GenerateCollider();

        var (name, prism) = tool.Colliders[^1];
        // A prism has two caps of one triangle and three sides of two, which makes 8 triangles and
        // 24 indices over 6 corners.
        Assert.Equal(("Triangle_2", 6, 24), (name, prism.Vertices.Length, prism.Triangles.Length));
        // The second triangle starts at mesh vertex 2, (1, 0, 0). The transform moves it to (2, 0,
        // 0), and the second cap lies 0.1 higher.
        Assert.Equal(new Vector3(2, 0.1f, 0), prism.Vertices[3]);
    }

    private static DiceRoller SetUpRoller()
    {
        var roller = DiceScene.CreateRoller();
        Stage.LoadNow("Tray", scene => scene.Add(new DiceSetup(roller).Holding(roller)));
        Time.FixedStep = 0.01111f;
        return roller;
    }

    private static (double Seconds, int FacesSeen) Throw(TestGame game, DiceRoller roller, int face)
    {
        var (start, isDone, seen) = (Time.Now, false, new HashSet<Vector3>());
        roller.Roll(face, () => isDone = true);
        // The first 1.1 seconds count towards the time but not towards the faces seen.
        game.Advance(1.1);
        // The condition also does the recording: whenever it is evaluated it adds the face that
        // points most nearly along the tray's normal, then reports whether the roll is over.
        game.WaitUntil(() =>
        {
            seen.Add(DiceModel.Faces.OrderBy(side => Vector3.Dot(roller.diceChild.Direction(side), BoardNormal)).Last());
            return isDone;
        });
        return (Time.Now - start, seen.Count);
    }
}
