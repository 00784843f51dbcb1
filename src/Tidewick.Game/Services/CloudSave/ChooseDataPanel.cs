namespace Tidewick.Game.Services;

/// <summary>Lets a player who has just signed in choose between the save on this device and the one in the cloud.</summary>
public sealed partial class ChooseDataPanel : BasePopup<ChooseDataPanel>
{
    private GameData? cloudGameData;

    /// <summary>Covers the screen while the cloud save is read.</summary>
    public void Wait()
    {
        Log.Info("ZEMO: Wait to get data from database");
        Open();
        panelWait.SetActive(true);
        popup!.Scaled(0);
    }

    public void Show(GameData cloudSave)
    {
        cloudGameData = cloudSave;
        panelWait.SetActive(false);
        Open();
        Local.Show(DataWrapperInfo.Level, DataWrapperItem.Gem);
        Cloud.Show(cloudSave.level, cloudSave.inventory.Find(item => item.id == Constants.ID.GEM_ID)?.countObscured ?? 0);
        Choose(null);
        OnOpen();
    }

    public void CloseWaitPanel()
    {
        panelWait.SetActive(false);
        this.SetActive(false);
    }

    // The opening waits for Show.
    protected override void OnEnable() => (pCanvasGroup.Alpha, pCanvasGroup.Interactable) = (1, true);

    private void OnClickLocal() => Choose(Local);

    private void OnClickCloud() => Choose(Cloud);

    private void OnClickSave()
    {
        if (Cloud.IsChosen) TakeCloudSave();
        else if (Local.IsChosen) FirebaseServiceController.Instance.KeepLocalSave();
        else return;

        RunTweenClosePopup();
    }

    // Both saves stay as they are, and nothing is uploaded: the next start asks again.
    private void OnClickClose() => RunTweenClosePopup();

    private void Choose(SaveCard? side) =>
        (Local.IsChosen, Cloud.IsChosen, btnSave.Interactable) = (side == Local, side == Cloud, side is not null);

    private void TakeCloudSave()
    {
        if (!DataController.Instance.ReplaceData(cloudGameData)) return;

        DataController.Instance.SaveAllData();
        FirebaseServiceController.IsSaveUndecided = false;
        FirebaseServiceController.ReleaseHeldIslands();
        MessageManager.Send(VekMessageType.OnDataChange, true);
        MessageManager.Send(VekMessageType.OnReplaceData);
        SceneController.Instance.LoadScene(Constants.SceneName.RESET);
    }
}
