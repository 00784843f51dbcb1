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
        foreach (var (label, collected) in new[] { textMaterial, textCrop, textTool }.Zip(DataWrapperItem.GetColectionData()))
            label.Text = $"{collected.countObscured}";
    }

    // The bar separates names where the backend lists players.
    private void SetName()
    {
        if (inputFieldName.Text.Length > 0) PlayerPrefController.PlayerName = inputFieldName.Text.Replace("|", "");
        inputFieldName.Text = PlayerPrefController.PlayerName;
    }

    private void OnEndEditName(string _)
    {
        textNameFull.SetActive(false);
        SetName();
    }

    private void OnTypeName(string name)
    {
        if (name.Length < LongestName) textNameFull.SetActive(false);
    }

    // A name that is already as long as it may be takes no more letters, and says so rather than drop them unseen.
    private void OnNameFull()
    {
        textNameFull.Text = $"{LongestName}/{LongestName}";
        textNameFull.SetActive(true);
        Tween.Kill(textNameFull.Node);
        textNameFull.Scaled(1.4f).Node.TweenScale(1, 0.25f).SetEase(Ease.OutBack);
    }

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
