/*
 * Shows one building at a time and collects the price of its next level. Init picks the building,
 * fills the popup and opens it. A paid row reports to RecordPaid, which stores its index in the
 * building's state and calls LevelUp once the indexes of the requirements are all there. Sent
 * messages return through Handle, which redraws the popup or looks again for a row that needs the
 * find hint.
 */
namespace Tidewick.Game.Production;

/// <summary>Takes the price of a building's next level row by row, and raises the building when the last is paid.</summary>
public sealed partial class UpgradeHouseUI : BasePopup<UpgradeHouseUI>, IMessageHandle
{
    internal const int FindHint = 2;
    /// <summary>
    /// UpgradeBridgeUI uses this too, to recognise a price that is already fully paid when its
    /// popup opens.
    /// </summary>
    internal const int MostRows = 3;

    private const int CompleteAllFromLevel = 3;
    private const float AnnounceSeconds = 0.48f;
    private const float OpenPanelSeconds = 0.45f;
    private const float HintSeconds = 1;
    private const float GlideSeconds = 1;

    private PassiveTutorialObject? passiveTutObject;

    /// <summary>
    /// Null until the first Init that finds its building, so the click handlers and RecordPaid rely
    /// on Init having run.
    /// </summary>
    public BuildingObject house { get; private set; } = null!;

    /// <summary>Empty at the highest level.</summary>
    private CountObject[] Requirements => ConfigWrapperBuilding.GetBuildingData(house.id, house.Level + 1)?.requirements ?? [];

    /// <summary>
    /// Searched anew at each read, so callers that need both an index and a count keep the list in
    /// a variable.
    /// </summary>
    private static List<BuildingObject> Upgradeable =>
        MapManager.Instance.GetAllBuildingOnMap().FindAll(building => !building.needPathExist && building.CanUpgrade(out _));

    public static void CloseStatic() => InstanceOrNull?.OnClickClose();

    /// <param name="animate">False shows the popup at once, without swelling in.</param>
    public void Init(string id, bool animate = true)
    {
        if (MapManager.Instance.GetBuildingById(id) is not { } building) return;
        house = building;
        // Catches a state in which three rows are paid but the level was not raised. LevelUp
        // empties the paid list, so the lines below already show the next level's price.
        if (house.State.upgradeCompleted.Count == MostRows && !house.IsAtHighestLevel) LevelUp();

        ShowBuilding();
        ShowStatChange();
        ShowRequirements();
        Open(animate);
        hintCaption.SetActive(passiveTutObject.IsAlive());
        this.InvokeUnique(CheckSpawnPassiveTut, HintSeconds);
    }

    public void LevelUp()
    {
        // The message goes out 0.48 seconds later, when house may already be another building, so
        // the building and its level are held in locals.
        var building = house;
        var level = ++building.State.level;
        building.State.upgradeCompleted = [];
        this.DelayInvoke(() => MessageManager.Send(VekMessageType.OnBuildHouse, building.id, level, building), AnnounceSeconds);
        building.LevelUp();
        // The achievement holds the level reached, so it is set and not counted up.
        DataWrapperQuest.GetAchievement(AchievementType.BuildHouse, building.id).count = level;
        AudioManager.Play("sfx/upgrade");
        DataController.SaveData(true);
        RunTweenClosePopup();
    }

    public void OnClickClose() => RunTweenClosePopup();

    public void OnClickActivate()
    {
        RunTweenClosePopup();
        if (house.id == Constants.ID.STORAGE_HOUSE_ID) InventoryUI.Instance.Show();
        else house.DelayInvoke(house.OpenFunctionPanel, OpenPanelSeconds, selfRoutine: true);
    }

    public void OnClickGoToNextHouse()
    {
        // The remainder wraps the last building round to the first. A house that is not in the
        // list has index -1, which leads to the first building too.
        if (Upgradeable is [_, ..] buildings) GoTo(buildings[(buildings.IndexOf(house) + 1) % buildings.Count]);
    }

    public void OnClickGoToPreviousHouse()
    {
        var buildings = Upgradeable;
        // Adding Count - 1 steps back without going negative: from place 0 of 3 it is (0 + 2) % 3
        // = 2. The check for a found index also keeps an empty list from dividing by zero.
        if (buildings.IndexOf(house) is >= 0 and var place) GoTo(buildings[(place + buildings.Count - 1) % buildings.Count]);
    }

    public void CheckSpawnPassiveTut()
    {
        // Looks for the first visible, unpaid row that lacks items and points at its find button.
        // The caption below is updated even when there is none, so it goes away with the hint.
        if (Array.Find(elements, row => row is { Node.IsActive: true, IsCompleted: false, HasEnoughItem: false }) is { } shortRow)
            FeatureHint.Place(ref passiveTutObject, FindHint, shortRow.btnSearch);
        hintCaption.SetActive(passiveTutObject.IsAlive());
    }

    public void Handle(Message message)
    {
        // Init ends in Open, so without this check a building finished elsewhere would bring a
        // closed popup back.
        if (!IsOpen) return;
        if (message.type == VekMessageType.OnBuildHouse) Init(house.id);
        else CheckSpawnPassiveTut();
    }

    internal void RecordPaid(int row)
    {
        var paid = house.State.upgradeCompleted;
        paid.Add(row);
        // Compares indexes and not counts: with two requirements, row 0 alone is not enough, while
        // rows 0 and 1 raise the level.
        if (Enumerable.Range(0, Requirements.Length).All(paid.Contains)) LevelUp();
        MessageManager.Send(VekMessageType.OnDataChange);
        DataController.SaveData(true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        this.SubscribeWhileShown(VekMessageType.OnBuildHouse, VekMessageType.OnDataChange);
    }

    private void ShowBuilding()
    {
        // Keeps the picture's number within the configured levels, so level 7 of at most 5 looks
        // for the icon ending in x5. If there is none, the building's own picture serves.
        var level = Math.Clamp(house.Level, 0, ConfigWrapperBuilding.GetBuildingMaxLevel(house.id));
        page.Show(house.id, SpriteController.Instance.FindIconSprite($"{house.id}x{level}") ?? house.Figure.Picture.Sprite);
        textLevel.Say("Level_", house.Level);
        btnActivate.Interactable = house.hasFunctionPanel && house.IsBuilt;

        // The list may hold just the building on show, and then the arrows would lead nowhere.
        var hasOthers = Upgradeable.Exists(building => building != house);
        btnPrevious.SetActive(hasOthers);
        btnNext.SetActive(hasOthers);
    }

    private void ShowStatChange()
    {
        var change = house.IsAtHighestLevel ? StatChange.None : StatChange.GetStatChange(house.id);
        (textStatCurrent.Text, textStatNext.Text) = (change.Current, change.Next);
        textStatCurrent.SetActive(change.Current.Length > 0);
        // An empty Next means a plain line of text, which stands without icon, arrow or second
        // figure.
        foreach (var part in (Component[])[statIcon, arrowIcon, textStatNext]) part.SetActive(change.Next.Length > 0);
        if (change.Next.Length > 0) statIcon.ShowIcon(change.Icon);
    }

    private void ShowRequirements()
    {
        var requirements = Requirements;
        completePanel.SetActive(requirements.Length == 0);
        fastUpgradeHouse.ShowRequirements(requirements, house.State.upgradeCompleted);
        // Has to follow ShowRequirements, which sets the button's visibility itself and would show
        // it for an empty price, since a test over no items is true. Below player level 3 it stays
        // hidden as well.
        if (requirements.Length == 0 || DataWrapperInfo.Level < CompleteAllFromLevel) fastUpgradeHouse.SetActive(false);
    }

    private void GoTo(BuildingObject building)
    {
        Init(building.id);
        CameraController.Instance.MoveTo(building.Node, Vector2.UnitY, GlideSeconds);
    }
}

/// <summary>One row of <see cref="UpgradeHouseUI"/>.</summary>
public sealed class UpgradeHouseElement(int elementIndex) : RequirementElement(elementIndex)
{
    /// <summary>Pays with whatever is owned, so that a tutorial never sticks.</summary>
    public void ForceUpgrade()
    {
        // Rows beyond the current price are merely hidden and keep their last item, so the
        // visibility check stops them from being paid.
        if (Node.IsActive && !IsCompleted) Pay();
    }

    public override void OnClickFindSource()
    {
        // Marks the hint as done before the base method, which saves the data, so that the save
        // includes it.
        DataWrapperTutorialDialog.CompletePassiveTutorial(UpgradeHouseUI.FindHint);
        base.OnClickFindSource();
    }

    protected override void RecordPaid() => UpgradeHouseUI.Instance.RecordPaid(Index);
}

/// <summary>The complete-all button of <see cref="UpgradeHouseUI"/>.</summary>
public sealed class FastUpgradeHouse(UpgradeHouseElement[] rows) : FastUpgrade(rows);
