namespace Tidewick.Tools;

/// <summary>The cast on the home island.</summary>
public static class CastScreens
{
    [GalleryScreen]
    public static TestGame CastByTheHouse()
    {
        var game = TestGame.Launch();
        game.Advance(2);
        return game;
    }

    // Four minutes of wandering round the hut, to see that nobody rests on somebody's head or in a bush's leaves.
    [GalleryScreen]
    public static TestGame CastIdlingByTheHouse()
    {
        var game = TestGame.Launch();
        Stage.Find<CloudManager>()!.SetActive(false);
        game.Advance(240, frameSeconds: 0.1);
        CameraController.Instance.MoveTo(CharacterController.James!.Node.Position, duration: 0.1f);
        game.Advance(0.5);
        return game;
    }

    [GalleryScreen]
    public static TestGame MathewInTheIce()
    {
        var game = TestGame.Launch();
        DataWrapperInfo.Level = 15;
        CharacterController.Instance.Handle(new Message(VekMessageType.OnLevelUp));
        game.Advance(1);
        Stage.Find<CloudManager>()!.SetActive(false);
        CameraController.Instance.MoveTo(Stage.Find<CharacterMathew>()!.Node.Position, duration: 0.1f);
        game.Advance(0.5);
        return game;
    }
}
