namespace Tidewick.Game.MapObjects;

/// <summary>Shows a chest, the nine things it may hold with their chances, and the price of opening it.</summary>
public sealed partial class OpenChestPanel : BasePopup<OpenChestPanel>
{
    private const int OpenHint = 14;
    private const float HintDelaySeconds = 1;
    private const float BubbleStaggerSeconds = 0.1f;

    /// <summary>From the smallest to the grandest, in the order of their looks.</summary>
    private static readonly string[] ChestIds = ["r_002", "r_003", "r_004"];

    private Action? openChest;
    private PassiveTutorialObject? tutObject;
    private int look;
    private bool closesReveal;

    public void Show(string id, Action onOpen)
    {
        Open();
        openChest = onOpen;
        popupOpen.SetActive(false);
        popup!.SetActive(true);
        InitPanel(id);
        this.InvokeUnique(CheckSpawnTut, HintDelaySeconds);
    }

    public void OnClickOpen()
    {
        openChest?.Invoke();
        if (DataWrapperTutorialDialog.IsPassiveTutorialCompleted(OpenHint)) return;
        CancelInvoke(CheckSpawnTut);
        DataWrapperTutorialDialog.CompletePassiveTutorial(OpenHint);
    }

    /// <summary>The reveal takes the window's place.</summary>
    public void PopupGiftInit(CountObject[] rewards)
    {
        Open();
        popup!.SetActive(false);
        AudioManager.Play("sfx/chest");
        popupOpen.Init(rewards, look, "open_chest");
    }

    public void ShowInfo() => popupInfo.SetActive(!popupInfo.Node.IsActive);

    /// <summary>Leaves the reveal, which any tap closes: spare taps after it reach nothing on the island.</summary>
    public void Close()
    {
        closesReveal = true;
        RunTweenClosePopup();
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        if (closesReveal) TouchInputHelper.IgnoreEchoes();
        closesReveal = false;
    }

    /// <summary>The rates are cumulative; the set after the last has the rest.</summary>
    private static int ChanceOf(int set, int[] rates) => (set < rates.Length ? rates[set] : 100) - rates.ElementAtOrDefault(set - 1);

    private void InitPanel(string id)
    {
        var data = ConfigWrapperResource.GetResourceData(id)!;
        look = Math.Max(Array.IndexOf(ChestIds, id), 0);
        chests.ChangeState(look);
        fxChest.Tint = Glows[look];
        popupInfo.SetActive(false);
        Frame.Title.Say($"name_{id}");
        openChestBtn.Picture!.ShowIcon(data.cost!.id);
        openChestBtn.Price = data.cost.countObscured;

        for (var i = 0; i < elements.Length; i++)
        {
            var prize = data.randomRewards[i].array[0];
            elements[i].InitData(prize, ChanceOf(i, data.randomRates));
            bubbles[i].InitData(prize, growSeconds: BubbleStaggerSeconds * i);
        }
    }

    private void CheckSpawnTut() => FeatureHint.Place(ref tutObject, OpenHint, openChestBtn);
}
