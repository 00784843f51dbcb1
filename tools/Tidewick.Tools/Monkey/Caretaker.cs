namespace Tidewick.Tools;

/// <summary>Closes by pointer whatever has been left open, and proves that the game underneath can still be played.</summary>
public sealed class Caretaker(TestGame game)
{
    private const int MostTries = 250;
    private const double SlowFrame = 0.1;
    private const double GlanceSeconds = 0.7;

    /// <summary>In shares of the screen.</summary>
    private static readonly Vector2[] Grips = [new(0.5f, 0.5f), new(0.35f, 0.35f), new(0.65f, 0.65f), new(0.35f, 0.65f), new(0.65f, 0.35f)];

    private readonly Random dice = new(game.Frames);
    private string obstacle = "";

    /// <summary>False from the moment a journey begins until the next island is ready, and on the dice board.</summary>
    public static bool IsOnIsland =>
        SceneController.InstanceOrNull is { CanLoadScene: true } && LiveopsUtils.IsOneSceneLoaded()
        && MapManager.InstanceOrNull is { HasLoadMap: true };

    private static bool IsInPlainView =>
        IsOnIsland && Doorman.IsFreeToPlay && UIHolder.Instance.IsUIActive && TestGame.CanClick(UIPlay.Instance.bag)
        && !BuildingManager.Instance.IsMovingState() && !TouchInputHelper.Instance.IsBlocked;

    /// <summary>Throws unless the island comes into plain view, the camera follows a drag and the HUD opens the store.</summary>
    public void ProveIslandAnswers()
    {
        for (var tries = 0; tries < MostTries; tries++)
        {
            if (IsInPlainView && CameraAnswers() && HudAnswers()) return;
            CloseSomething();
            game.Advance(GlanceSeconds, SlowFrame);
        }
        throw new TimeoutException($"The game is stuck in {Stage.Active.Name}: {obstacle}. Shown: {string.Join(" | ", game.ShownTexts)}");
    }

    private bool CameraAnswers()
    {
        obstacle = "the camera does not follow a drag";
        var (camera, grip) = (Camera.Main!.Node, Screen.Size * Grips[dice.Next(Grips.Length)]);
        var before = camera.Position;
        game.Drag(grip, grip + Screen.Size / 8 * (dice.Next(2) * 2 - 1));
        return IsInPlainView && camera.Position != before;
    }

    private bool HudAnswers()
    {
        obstacle = "the HUD does not open the store";
        game.ClickAt(TestGame.MiddleOf(UIPlay.Instance.bag));
        game.Advance(GlanceSeconds, SlowFrame);
        if (InventoryUI.InstanceOrNull is not { IsOpen: true } store || !TestGame.CanClick(store.Frame.CloseButton!)) return false;
        game.Click(store.Frame.CloseButton!);
        game.Advance(GlanceSeconds, SlowFrame);
        return true;
    }

    // Mostly a cross, where there is one. Not always: the day's first advert offer answers its cross with a notice whose own cross
    // leads back to the offer, and only the notice's other button leads out. Otherwise anything that can be clicked may lead out.
    private void CloseSomething()
    {
        if (IsInPlainView) return;
        var buttons = Stage.FindAll<Button>().Where(button => button.IsUsable && TestGame.CanClick(button)).ToList();
        var waysOut = buttons.FindAll(IsWayOut);
        obstacle = $"{Pointer.TopAt(Screen.Size / 2)?.ToString() ?? "nothing"} is in front";
        if (IsOnIsland && !Doorman.IsFreeToPlay && dice.Next(4) > 0) game.DoAsAsked();
        else if (waysOut.Count > 0 && dice.Next(4) > 0) ClickOneOf(waysOut);
        else if (buttons.Count > 0 && dice.Next(3) > 0 && !IsHudInFront(buttons)) ClickOneOf(buttons);
        else game.ClickAt(Screen.Size * (dice.Next(2) == 0 ? Grips[dice.Next(Grips.Length)] : new Vector2(0.5f, 0.02f)));
    }

    private static bool IsHudInFront(List<Button> buttons) => UIPlay.HasInstance && buttons.Contains(UIPlay.Instance.bag);

    private static bool IsWayOut(Button button) =>
        button.Node.Name == "Close" || button == MoveObjectUI.InstanceOrNull?.buttonNo
        || LiveopsDiceMainUI.IsShowing && button == LiveopsDiceMainUI.Instance.buttonHome;

    private void ClickOneOf(List<Button> buttons) => game.ClickAt(TestGame.MiddleOf(buttons[dice.Next(buttons.Count)]));
}
