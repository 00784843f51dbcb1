namespace Tidewick.Game.Production;

/// <summary>The button with which a building's panel leads to its upgrade. It shows only at home, and only below the top level.</summary>
public sealed class UpgradeButton : Component
{
    private const float DisabledAlpha = 0.5f;
    private const float CaptionSize = 36;
    private const float TwoLineCaptionSize = 27;

    private readonly OpacityGroup fade = new();
    private string idBuilding = "";
    private Action? onClick;

    public UpgradeButton() => Button = Kit.Button("", OnClickUpgrade, Palette.Gold);

    public KitButton Button { get; }

    /// <param name="onClick">The panel's own step, run after the upgrade popup has opened.</param>
    public void Init(string idBuilding, Action? onClick = null)
    {
        (this.idBuilding, this.onClick) = (idBuilding, onClick);
        var next = ConfigWrapperBuilding.GetBuildingData(idBuilding, DataWrapperBuilding.GetBuildingLevel(idBuilding) + 1);
        if (PlayerPrefController.CurrentMap != DataController.HomeIsland || next is null)
        {
            this.SetActive(false);
            return;
        }

        if (!DataWrapperQuest.IsQuestCompleted(next.unlockQuest))
        {
            DisableButton();
            return;
        }

        EnableButton();
        this.SetActive(true);
        if (DataWrapperInfo.Level < next.unlockLevel) LockUntil(next.unlockLevel);
    }

    public void OnClickUpgrade()
    {
        if (idBuilding == Constants.ID.TIME_BOOSTER_BUILDING_ID) DecorQuestPanel.Instance.Show();
        else UpgradeHouseUI.Instance.Init(idBuilding);
        onClick?.Invoke();
        DataController.SaveData(true);
    }

    public void EnableButton() => SetLook(() => GameUtils.GetTranslateText("Upgrade"), isInteractable: true);

    // The refusal is a whole sentence, which the button's width can hold only on two lines.
    public void DisableButton() =>
        SetLook(() => GameUtils.GetTranslateText("Not unlocked"), isInteractable: false, DisabledAlpha, isSentence: true);

    protected override IElement Build() => Button.With(fade).MinSize(240, 86);

    private void LockUntil(int level) =>
        SetLook(() => $"{GameUtils.GetTranslateText("Upgrade")}\n{GameUtils.GetTranslateText("unlock_at_level", level)}", isInteractable: false);

    private void SetLook(Func<string> caption, bool isInteractable, float alpha = 1, bool isSentence = false)
    {
        var label = Button.Caption;
        label.Follow(caption);
        (Button.Interactable, fade.Alpha) = (isInteractable, alpha);
        (label.Wraps, label.Balances) = (isSentence, isSentence);
        label.Style = label.Style with { Size = isSentence || label.Text.Contains('\n') ? TwoLineCaptionSize : CaptionSize };
    }
}
