namespace Tidewick.Game.Production;

/// <summary>One kind of time booster in a panel's tray.</summary>
public sealed partial class BoosterTimeElement(BoosterTimeData booster) : Component
{
    /// <summary>The quest that teaches boosters.</summary>
    public const string UseBoosterQuest = "qs_dungbooster";

    private const int UseHint = 12;
    private const float HintScale = 0.5f;

    private static readonly PerLaunch<PassiveTutorialObject?> passiveTutorialObject = new();

    private CraftingLane lane;
    private bool hasCraftingTool;

    public static bool IsBeingTaught => DataWrapperQuest.GetQuestState(UseBoosterQuest) is not null;

    public string id => booster.id;

    /// <summary>The shortest comes last: it is the one a beginner owns, and the last element holds the hint.</summary>
    public static BoosterTimeElement[] ForEveryBooster() =>
        [.. ConfigWrapperItem.GetAllBoosterTimeData().OrderByDescending(data => data.time).Select(data => new BoosterTimeElement(data))];

    public void Setup(string buildingId)
    {
        lane = new CraftingLane(buildingId);
        UpdateQuantity();
    }

    public void SetActive(bool hasCraftingTool)
    {
        this.hasCraftingTool = hasCraftingTool;
        UpdateQuantity();
    }

    public void UpdateQuantity()
    {
        var owned = DataWrapperItem.GetItem(id);
        cell.Show(id, $"x{owned}");
        btnUse.Interactable = hasCraftingTool && owned > 0;
    }

    public void OnClickUse()
    {
        passiveTutorialObject.Value.OrNull()?.Node.Destroy();
        if (lane.RunningSeconds == 0 || DataWrapperItem.GetItem(id) == 0) return;
        lane.Hurry(booster.time);
        KeltoController.Instance.LogSpendBoosterTime(id);
        DataWrapperItem.RemoveItem(id, 1);
        AudioManager.Play("sfx/whoosh");
    }

    public void OnClickFind()
    {
        MapManager.Instance.FindSource(id);
        CraftingPanels.CloseShown();
    }

    protected override void OnEnable()
    {
        var isUnlocked = DataWrapperInfo.Level >= booster.unlockLevel;
        panelActive.SetActive(isUnlocked);
        panelInactive.SetActive(!isUnlocked);
        cell.Icon.IsGrey = !isUnlocked;
        textLocked.Follow(() => GameUtils.GetTranslateText("Level ") + booster.unlockLevel);
        UpdateQuantity();
        if (IsBeingTaught && !DataWrapperTutorialDialog.IsPassiveTutorialCompleted(UseHint)) TakeOverHint();
    }

    private void TakeOverHint()
    {
        passiveTutorialObject.Value.OrNull()?.Node.Destroy();
        passiveTutorialObject.Value = new PassiveTutorialObject();
        passiveTutorialObject.Value.Init(UseHint, Vector2.Zero, new Vector2(HintScale), btnUse.Node);
    }
}
