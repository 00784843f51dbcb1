namespace Tidewick.Game.Services;

/// <summary>
/// Tells the player, once the island is up, of each save file that could not be read and was set aside, and offers the cloud's
/// copy of a lost island. A lost game is followed by the choice of saves, where the player is signed in.
/// </summary>
public sealed partial class DamagedSavePopup : BasePopup<DamagedSavePopup>, IMessageHandle
{
    private const int Game = 0;

    private readonly Queue<int> untold = new();
    private MapState? cloudCopy;

    // The island told of now, or the whole game.
    private int told = Game;

    private static bool IsSignedIn => AccountTransactionController.Instance.IsLoggedIn();

    public override void Initialize() => this.SubscribeUntilDestroyed(VekMessageType.OnDoneLoadMap);

    public void Handle(Message message)
    {
        var (game, islands) = DataController.Instance.TakeLosses();
        if (game) untold.Enqueue(Game);
        foreach (var mapId in islands) untold.Enqueue(mapId);
        if (!IsOpen) TellNext();
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        TellNext();
    }

    private void TellNext()
    {
        if (!untold.TryDequeue(out var next))
        {
            FirebaseServiceController.Instance.OfferUndecidedSave();
            return;
        }

        (told, cloudCopy) = (next, null);
        if (next == Game) TellOfGame();
        else TellOfIsland(next);
        Open();
    }

    private void TellOfGame()
    {
        textLost.Say("damaged_game");
        ShowHint(IsSignedIn ? null : "damaged_sign_in");
    }

    private void TellOfIsland(int mapId)
    {
        textLost.Follow(() => GameUtils.GetTranslateText("damaged_island", GameUtils.GetTranslateText($"name_island_{mapId}")));
        ShowHint(null);
        if (!IsSignedIn) FirebaseServiceController.HoldIsland(mapId, held: false);
        else FirebaseServiceController.Instance.ReadCloudIsland(mapId, copy => OnCloudCopy(mapId, copy));
    }

    private void OnCloudCopy(int mapId, MapState? copy)
    {
        if (copy is null) FirebaseServiceController.HoldIsland(mapId, held: false);
        if (copy is null || told != mapId || !IsOpen) return;

        cloudCopy = copy;
        ShowHint("damaged_island_cloud");
    }

    private void ShowHint(string? key)
    {
        textHint.Follow(() => key is null ? "" : GameUtils.GetTranslateText(key));
        textHint.SetActive(key is not null);
        btnOk.SetActive(cloudCopy is null);
        btnCloud.SetActive(cloudCopy is not null);
        btnFresh.SetActive(cloudCopy is not null);
    }

    private void OnClickCloud()
    {
        if (cloudCopy is not { } island) return;

        FirebaseServiceController.HoldIsland(island.id, held: false);
        DataController.Instance.ReplaceIsland(island);
        RunTweenClosePopup();
        if (island.id == DataWrapperInfo.CurrentMap.id)
            SceneController.Instance.LoadScene(Constants.SceneName.GetMapName(island.id));
    }

    private void OnClickFresh()
    {
        FirebaseServiceController.HoldIsland(told, held: false);
        RunTweenClosePopup();
    }
}
