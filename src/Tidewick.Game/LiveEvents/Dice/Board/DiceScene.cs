/*
 * Takes the dice board's scene through its life. Load brings it in beside the island, Build fills
 * it under one hidden DiceSetup root, and Enter and Leave switch the screen between that root and
 * the main camera. Enter reaches the root through DiceSetup.Instance, so the scene has to be built
 * first. Whatever Enter changes, Leave must undo, so keep the two in step.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>The board's own scene. It waits hidden beside the island for the whole event, and takes over the screen when entered.</summary>
public static class DiceScene
{
    private const string CameraTag = "SubCamera";
    private const float Breeze = 0.02f;

    private static readonly PerLaunch<SceneOperation?> Loading = new();
    private static readonly Vector2 Centre = new(0, -0.2f);

    private static readonly IReadOnlyList<(string Picture, float X, float Y, float Scale)> Scenery =
    [
        ("r_032", -7.5f, 2.1f, 1), ("r_032", -8.1f, 1.1f, 0.85f), ("r_022", -6.9f, 2.75f, 0.8f), ("r_032", 7.6f, 2, 1),
        ("r_040", 8.05f, 0.9f, 0.8f), ("r_023", 6.8f, 2.8f, 0.8f), ("d_06", -7.7f, -2.7f, 0.85f), ("d_08", 7.55f, -2.8f, 0.85f),
        ("r_004", -5.4f, -0.5f, 1), ("r_024", -5.2f, 0.7f, 0.8f), ("r_021", -4.9f, -1.5f, 0.7f), ("r_003", 5.4f, -0.5f, 0.9f),
        ("r_071", 5.2f, 0.7f, 0.8f), ("r_020", 4.9f, -1.5f, 0.7f), ("os_1", -10.4f, -0.5f, 0.9f), ("os_buoy", 10.3f, 1.2f, 0.9f),
    ];

    public static bool IsLoaded => scene is not null;

    /// <summary>
    /// Looked up by name on each use, so there is no stored reference to go stale after an unload.
    /// </summary>
    private static Scene? scene => Stage.Named(LiveopsConstants.DiceScene);

    public static void Build(Scene scene)
    {
        var roller = CreateRoller();
        roller.onHitGround += () => AudioManager.Play("sfx/dice_land");

        var camera = new Camera { SeesOnlyItsScene = true }.Named(CameraTag);
        var board = new LiveopsDiceMainUI(camera);
        scene.Add(new DiceSetup(roller).Hidden().Holding(
            camera.With(new StaticCamera(camera, -Centre)),
            Sea(),
            new SpriteRenderer(Assets.Sprite("Dice/island")) { Layer = SortingLayer.Background },
            new Node("Scenery").Holding(Scenery.Select(Prop)),
            board.Track,
            roller,
            board));
    }

    /// <summary>The die rests in the middle of the tray, and is thrown across it from the left.</summary>
    public static DiceRoller CreateRoller() =>
        new(
            plane: new Transform3D(), restPos: new Vector3(0, 0.37f, -0.33f), dropPos: new Vector3(-2.6f, 2.2f, -2),
            throwVector: new BoxVolume(new Transform3D { Position = new Vector3(2, 0.3f, -0.3f) }, new Vector3(2, 1, 1.5f)));

    public static void Load()
    {
        // An operation that is not done yet blocks a second load. Before the first load the value
        // is null, which does not match the pattern, so loading goes ahead.
        if (!IsLoaded && Loading.Value is not { IsDone: false }) Loading.Value = Stage.Load(LiveopsConstants.DiceScene, additive: true);
    }

    public static void Unload()
    {
        // Leaving comes first because the main camera is off while the board shows; unloading at
        // once would keep it off and leave the root subscribed to UIHolder.
        Leave();
        if (scene is { } loaded) Stage.Unload(loaded);
    }

    public static void Enter()
    {
        UIHolder.Instance.SubscribeUIInactiveFactor(DiceSetup.Instance);
        DiceSetup.Instance.SetActive(true);
        CameraController.Instance.MainCamera.SetActive(false);
    }

    public static void Leave()
    {
        // Acts only while the board is showing, so Unload can call this at any time without
        // restarting the island's music.
        if (DiceSetup.InstanceOrNull is not { Node.IsActive: true } root) return;

        root.SetActive(false);
        CameraController.InstanceOrNull?.MainCamera.SetActive(true);
        UIHolder.InstanceOrNull?.UnsubscribeUIInactiveFactor(root);
        MapManager.InstanceOrNull?.PlayMusic();
    }

    /// <summary>
    /// Only the "r_032" pictures sway; the others get 0 and stand still.
    /// </summary>
    private static SpriteRenderer Prop((string Picture, float X, float Y, float Scale) prop) =>
        new SpriteRenderer(Assets.Sprite($"Gameplay/{prop.Picture}")) { Sway = prop.Picture == "r_032" ? Breeze : 0 }
            .At(prop.X, prop.Y).Scaled(prop.Scale);

    // Scattered as the seeds of a sunflower are: evenly, and in no visible rows.
    private static Node Sea() =>
        new Node("Sea").Holding(Enumerable.Range(0, 130).Select(i =>
            new SpriteRenderer(Assets.Sprite("Dice/wave")) { Layer = SortingLayer.Water, Drift = 0.25f }
                .At(MathF.Sqrt(i + 40) * new Vector2(1.1f * MathF.Cos(i * 2.4f), 0.65f * MathF.Sin(i * 2.4f)))));
}
