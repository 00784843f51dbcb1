/*
 * Fills the profile before it opens and stores the player's name. SetName is the one place that
 * writes the name, reached when editing ends and again when the window closes.
 */
namespace Tidewick.Game.Services;

/// <summary>The player's name, level and collections, and how far each island has come.</summary>
public sealed partial class ProfilePopup : BasePopup<ProfilePopup>
{
    public void Show()
    {
        textLevel.Text = $"{DataWrapperInfo.Level}";
        LoadCollectionData();
        foreach (var island in mapElements) island.Refresh();
        inputFieldName.Text = PlayerPrefController.PlayerName;
        Open();
    }

    private void LoadCollectionData()
    {
        // Pairs by position and stops at the shorter list, so GetColectionData has to return
        // materials, crops and tools in this order.
        foreach (var (label, collected) in new[] { textMaterial, textCrop, textTool }.Zip(DataWrapperItem.GetColectionData()))
            label.Text = $"{collected.countObscured}";
    }

    // The bar separates names where the backend lists players.
    private void SetName()
    {
        // An empty field keeps the old name, and "Ann|a" is stored as "Anna". The field is then
        // set from the stored name, so it shows what was really kept.
        if (inputFieldName.Text.Length > 0) PlayerPrefController.PlayerName = inputFieldName.Text.Replace("|", "");
        inputFieldName.Text = PlayerPrefController.PlayerName;
    }

    private void OnEndEditName(string _) => SetName();

    private void OnClickClose()
    {
        SetName();
        RunTweenClosePopup();
    }

    private void OnClickShare()
    {
        pCanvasGroup.Alpha = 0;
        this.DelayInvoke(() => pCanvasGroup.Alpha = 1, 0, selfRoutine: true);
    }
}
