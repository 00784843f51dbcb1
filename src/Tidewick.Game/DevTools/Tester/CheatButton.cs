/*
 * Holds the panel's life cycle and most of its commands. The node is kept across scenes, and
 * AdmitTesters decides once per start whether the controls are built at all. Commands change the
 * game through the data wrappers; Refresh then tells the interface, and RefreshAndSave also stores
 * the result. Number fields go through NumberIn, so unreadable input leaves the data alone.
 */
using System.Globalization;

namespace Tidewick.Game.DevTools;

/// <summary>The testers' panel. Every player has one, but it stays hidden until the backend has called the account a tester's.</summary>
public sealed partial class CheatButton : Singleton<CheatButton>
{
    private const float SlowestPeriod = 2.5f;

    private static readonly PerLaunch<bool> IsMainUIHidden = new();

    private readonly CameraLayers currentMasks = new();

    public static bool isShowMainUI => !IsMainUIHidden.Value;

    private static GameData Save => DataController.Instance.gameData;

    public void OnClickAutoTut()
    {
        // Flipped first, so the lines below see the new state: switching on lends the funds,
        // switching off settles them.
        AutoPlayController.active = !AutoPlayController.active;
        autoSlider.SetActive(AutoPlayController.active);
        if (AutoPlayController.active) AutoPlayFunds.Lend();
        else AutoPlayFunds.Settle();
        Refresh();
    }

    /// <summary>
    /// Turns speed into delay: the further the slider, the shorter the wait between clicks.
    /// </summary>
    public void OnChangeAutoSpeed(float value) => AutoPlayController.DelayPerClick = SlowestPeriod - value;

    public void OnClickGoMapReset()
    {
        // A load that is under way would put its scene on top of this one.
        if (SceneController.Instance.CanLoadScene) SceneController.Instance.LoadSceneInstantly(CheatScene.Name);
    }

    public void OnClickSetExp() => Set(inputFieldExp, exp => DataWrapperInfo.Exp = exp);

    public void OnClickSetGem() => Set(inputFieldGem, gems => DataWrapperItem.Gem = gems);

    public void OnClickSetCoin() => Set(inputFieldCoin, coins => DataWrapperItem.Coin = coins);

    public void OnClickSetInventory() => Set(inputFieldSetInventory, capacity => DataWrapperInfo.MaxInventory = capacity);

    public void OnClickResetInventory()
    {
        DataWrapperBuilding.CalculateMaxInventory();
        RefreshAndSave();
    }

    public void OnClickClearInventory() => DataWrapperItem.ClearInventory();

    public void OnClickSetItem()
    {
        if (NumberIn(inputFieldItemCount) is not { } count) return;
        var (id, stock) = (inputFieldItemId.Text, DataWrapperItem.GetItem(inputFieldItemId.Text));
        // Only the difference is moved. With 10 in stock, 4 removes 6 and 15 adds 5; a negative
        // count is taken as 0 and removes all 10.
        if (count < stock) DataWrapperItem.RemoveItem(id, stock - Math.Max(count, 0));
        else DataWrapperItem.AddItem(id, count - stock);
    }

    public void OnClickAddTime(int hours)
    {
        var seconds = hours * Utils.SecondsPerHour;
        TimeManager.alterTime += seconds;
        // Grants the energy those hours would have refilled. The division drops an incomplete
        // refill, and SetEnergy cuts what exceeds the maximum.
        SetEnergy(DataWrapperItem.Energy + seconds / Constants.Value.ENERGY_REFILL_TIME);
    }

    public void OnClickSetFullEnergy() => SetEnergy(DataWrapperInfo.MaxEnergy);

    public void OnClearMapData()
    {
        if (NumberIn(inputFieldMapClear) is { } island) DataWrapperMap.ClearMapData(island);
    }

    public void OnClickCulling(string layer) => currentMasks.Toggle(layer);

    /// <summary>
    /// The group's opacity is the open or closed state. ShowControls sets only 0 or 1, so the exact
    /// comparison holds.
    /// </summary>
    public void SetCheatOnMainUI() => ShowControls(cheatGroup.Alpha == 0);

    public void SetActiveUI()
    {
        // Stores the opposite sense: while the interface is shown, this writes true to the hidden
        // flag, and the next two lines already read isShowMainUI as false.
        IsMainUIHidden.Value = isShowMainUI;
        UIHolder.InstanceOrNull?.SetUIActive(isShowMainUI);
        HarvestUIObjectController.InstanceOrNull?.SetActiveUI(isShowMainUI);
    }

    protected override void OnRegistration() => Node.With(currentMasks).KeepAcrossScenes();

    protected override void OnStart() => StartRoutine(AdmitTesters());

    /// <summary>
    /// Gives null for empty text, "1.5" or a number too big for an int; "-3" is accepted, so
    /// callers must handle negatives.
    /// </summary>
    private static int? NumberIn(TextField field) => int.TryParse(field.Text, CultureInfo.InvariantCulture, out var number) ? number : null;

    private static void Set(TextField field, Action<int> write)
    {
        if (NumberIn(field) is not { } number) return;
        write(number);
        RefreshAndSave();
    }

    private static void SetEnergy(int energy)
    {
        DataWrapperItem.Energy = Math.Clamp(energy, 0, DataWrapperInfo.MaxEnergy);
        Refresh();
    }

    private static void Refresh() => MessageManager.Send(VekMessageType.OnDataChange, true);

    private static void RefreshAndSave()
    {
        Refresh();
        DataController.SaveData();
    }

    private IEnumerator AdmitTesters()
    {
        yield return Wait.Until(() => ManagerContainer.IsReady);
        // Done before the login and the tester check, so an open loan is returned whatever the
        // account turns out to be. It needs the managers ready because it writes the save.
        AutoPlayFunds.RestoreAfterQuit();
        yield return Wait.Until(() => KeltoCore.Instance.IsLoggedIn);
        if (!KeltoController.isTester)
        {
            // For other accounts the controls are never made, which is why btnShow stays null.
            this.SetActive(false);
            yield break;
        }

        Stage.Lasting.Add(new AutoPlayController());
        cheatCanvas.Holding(Controls()).SetActive(true);
        // The canvas is now active, but the window starts closed and only the round button shows.
        ShowControls(false);
    }

    /// <summary>
    /// The three change together, because a group that is merely transparent could still catch
    /// clicks meant for the game.
    /// </summary>
    private void ShowControls(bool isShown) =>
        (cheatGroup.Alpha, cheatGroup.Interactable, cheatGroup.BlocksPointer) = (isShown ? 1 : 0, isShown, isShown);
}
