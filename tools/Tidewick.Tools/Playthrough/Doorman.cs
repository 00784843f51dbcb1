namespace Tidewick.Tools;

/// <summary>Answers by pointer whatever comes up over the island and is not the bot's to answer: rewards, offers, adverts, drags.</summary>
public sealed class Doorman(TestGame game)
{
    private const double SettleSeconds = 2;

    /// <summary>How long the bot may try a tutorial's drag by tapping.</summary>
    private const double DragPatienceSeconds = 3;

    private double dragAskedAt = double.MaxValue;

    public static bool IsFreeToPlay => !Interruptions.Any && !TutorialController.IsRunning;

    /// <summary>The dice board, its end and the flash sales cover the island without being popups of it.</summary>
    private static Component? FrontPopup =>
        LiveopsDiceEndUI.instance is { } diceEnd ? diceEnd
        : LiveopsDiceMainUI.IsShowing ? LiveopsDiceMainUI.Instance
        : FlashSale.IsActive ? FlashSale.Instance
        : FlashSaleGem.IsActive ? FlashSaleGem.Instance
        : IslandPopup;

    private static Popup? IslandPopup =>
        UIHolder.Instance.Node.Children.Select(child => child.Get<Popup>()).OfType<Popup>()
            .Where(popup => popup is { IsOpen: true } and not (Notify or MoveObjectUI or LevelupUI))
            .OrderBy(popup => Pointer.TopAt(Screen.Size / 2)?.IsWithin(popup.Node) == true).LastOrDefault();

    private bool IsDisturbed => game.Log.All(line => line.Level != LogLevel.Exception) && UIHolder.HasInstance
        && (game.Services.Adverts.Showing is not null || !IsFreeToPlay || FrontPopup is { } popup && !IsTheBots(popup));

    /// <summary>Makes one move, if any is called for.</summary>
    public bool TryAnswer()
    {
        if (game.Services.Adverts.Showing is not null) game.WatchAdvert();
        else if (Interruptions.Any) return false;
        else if (TutorialController.IsRunning) return TryHelpTutorial();
        else if (FrontPopup is { } popup && !IsTheBots(popup)) Answer(popup);
        else return false;
        return true;
    }

    /// <summary>Clears the screen and does something by pointer. False when an offer or a dialog came in between.</summary>
    public bool TryUndisturbed(Action moves)
    {
        ClearTheScreen();
        try
        {
            moves();
            return true;
        }
        catch (Exception failure) when (failure is InvalidOperationException or TimeoutException && IsDisturbed)
        {
            return false;
        }
    }

    /// <summary>With the bot stopped, deals with everything until the island has been in plain view for a moment.</summary>
    public void ClearTheScreen()
    {
        var clearSince = Time.Real;
        game.WaitUntil(() =>
        {
            if (TryClear()) clearSince = Time.Real;
            return Time.Real - clearSince > SettleSeconds;
        }, seconds: 300, what: "the screen is clear");
    }

    private static bool IsTheBots(Component popup) => popup switch
    {
        CraftingUI or EatingUI or PlantingUI or BuildingUI or UpgradeHouseUI or UpgradeBridgeUI => true,
        MultipleCostMineralUI or MapUIPopup => true,
        SalvageUI yard => !yard.popupGift.IsLive,
        _ => false,
    };

    private bool TryClear()
    {
        if (game.Services.Adverts.Showing is not null) game.WatchAdvert();
        else if (FrontPopup is { } popup && IsFreeToPlay) Dismiss(popup);
        else if (!IsFreeToPlay) FollowGuidance();
        else if (BuildingManager.Instance.IsMovingState()) MoveObjectUI.CancelPlacement();
        else return false;
        return true;
    }

    private bool TryHelpTutorial()
    {
        var guide = TutorialController.Instance.Node.Find<Guide>();
        if (guide is { Asks: not Guide.Gesture.Wait } && StandsAside(guide) && FrontPopup is { } popup)
        {
            Answer(popup);
            return true;
        }

        dragAskedAt = guide is { IsReady: true, Asks: Guide.Gesture.Drag } ? Math.Min(dragAskedAt, Time.Real) : double.MaxValue;
        if (Time.Real - dragAskedAt < DragPatienceSeconds) return false;
        game.DoAsAsked();
        return true;
    }

    private static bool StandsAside(Guide guide) => guide.Node.Find<Spotlight>() is null;

    private void FollowGuidance()
    {
        if (Interruptions.Any || !TryHelpTutorial()) game.DoAsAsked();
    }

    private void Answer(Component popup)
    {
        if (popup is OpenChestPanel chest && TestGame.CanClick(chest.openChestBtn)) game.Click(chest.openChestBtn);
        else Dismiss(popup);
    }

    /// <summary>OK or the cross if there is one, else the only button, else a tap near the edge.</summary>
    private void Dismiss(Component popup)
    {
        var buttons = popup.Node.FindAll<Button>().Where(button => button.IsUsable && TestGame.CanClick(button)).ToList();
        var way = buttons.Find(button => button == (popup as LiveopsDiceMainUI)?.buttonHome)
            ?? buttons.Find(button => button is KitButton { Caption.Text: "OK" })
            ?? buttons.Find(button => button.Node.Name == "Close")
            ?? (buttons.OfType<KitButton>().ToList() is [var only] && only.Node.GetInParents<CustomPack>() is null ? only : null);
        game.ClickAt(way is null ? Screen.Size * new Vector2(0.5f, 0.02f) : TestGame.MiddleOf(way));
    }
}
