/*
 * Moves a playthrough past quest goals that would otherwise stall it. Each call of DoNext takes up
 * at most one quest, and either hands the bot a task or makes the clicks itself while the bot is
 * switched off. Nothing is remembered between calls: a chore that was interrupted or only half
 * done leaves its quest open, so a later call takes it up again. Playthrough calls it between
 * frames, once the doorman has nothing to answer and no tutorial is running.
 */
namespace Tidewick.Tools;

/// <summary>The goals that the bot cannot play. It is stopped for each, and the goal is reached by pointer.</summary>
public sealed class Chores(TestGame game)
{
    private const int SpinSeconds = 6;

    private readonly Doorman doorman = new(game);

    private static MapManager Map => MapManager.Instance;

    private static AutoPlayState BotState => AutoPlayController.Instance.ShownState;

    public void DoNext()
    {
        var open = DataWrapperQuest.GetAllActiveQuests().Where(state => state.hasPlayDialog)
            .Select(state => ConfigWrapperQuest.GetQuestData(state.id)!).ToList();
        // The bot keeps to the first quest that it has a state for, so a later one has to wait its turn.
        if (open.Find(quest => !WaitsForAnother(quest)) is { } first) DoIfBeyondTheBot(first);
        else if (BotState is AutoPlayNone && open.Count == DataWrapperInfo.CurrentMap.questStates.Count) EarnExperience();
    }

    /// <summary>
    /// A quest to complete another quest needs no action of its own. One that names itself does,
    /// and goes on to FreeMathew.
    /// </summary>
    private static bool WaitsForAnother(QuestData quest) =>
        quest.type == (int)AchievementType.CompleteQuest && quest.requirement.id != quest.id;

    /// <summary>
    /// While the bot is busy with some other quest, stopping it would cut that work short, so the
    /// chore is left for a later call.
    /// </summary>
    private static bool IsAtWorkOn(QuestData quest) => BotState is AutoPlayNone || (BotState as AutoPlayQuestState)?.questData == quest;

    private void DoIfBeyondTheBot(QuestData quest)
    {
        if (!IsAtWorkOn(quest)) return;
        var id = quest.requirement.id;
        // The first two letters of the id tell orders, bombs and boosters apart. The wheel has to
        // come before the general mining case, which would otherwise look for a building by its
        // id. A booster that is out of stock matches no case, so the bot is left running.
        switch ((AchievementType)quest.type, id)
        {
            case (AchievementType.StartCrafting, ['o', 's', ..]): ByHand(DeliverAnOrder); break;
            case (AchievementType.ConsumeItem, ['b', 'o', ..]): ByHand(() => SetOffBomb(id)); break;
            case (AchievementType.ConsumeItem, ['b', 's', ..]) when game.Stock(id) > 0: ByHand(() => UseBooster(id)); break;
            case (AchievementType.PlaceDecor, _): ByHand(() => PlaceDecoration(id)); break;
            case (AchievementType.CompleteQuest, _): FreeMathew(); break;
            case (AchievementType.MiningResource, Constants.AdsName.PIRATE_WHEEL): ByHand(SpinTheWheel); break;
            case (AchievementType.MiningResource, _) when Map.GetBuildingById(id) is { } building: Collect(building); break;
        }
    }

    private void ByHand(Action chore)
    {
        // The result of the attempt is ignored, since an interrupted chore is tried again while
        // its quest is open. The screen is cleared once more before the bot resumes, which also
        // cancels a placement left unconfirmed.
        AutoPlayController.active = false;
        doorman.TryUndisturbed(chore);
        doorman.ClearTheScreen();
        AutoPlayController.active = true;
    }

    /// <summary>Hands the bot a task of the driver's own, which it would otherwise drop for the next quest.</summary>
    private static void Assign(Action task)
    {
        task();
        // Read after the task has run, so that it names the state the task left the bot in, or
        // none if the bot is idle.
        AutoPlayController.currentState = BotState is AutoPlayNone ? AutoPlayController.None : BotState.Node.Name;
    }

    // No quest is open until the next level.
    private void EarnExperience()
    {
        var richest = Map.minerals.Values
            .Where(mineral => mineral is { HasLevel: true, IsQuestDone: true, Cost.id: Constants.ID.ENERGY_ID, Data.costs: [] })
            .Where(mineral => Map.IsZoneUnlock(mineral.CurrentCellPos))
            .OrderByDescending(mineral => mineral.Data.exp).FirstOrDefault(game.James.CanMoveTo);
        if (richest is not null) AutoPlayUtils.Harvest(richest.id, 1);
    }

    private void DeliverAnOrder()
    {
        // With the boat away this call only runs down the wait, and the delivery falls to a later
        // one.
        if (game.Boat.State == OrderSourceObject.Berth.Away) game.Minimise(TimeSpan.FromSeconds(game.OrderBoard.SecondsLeft()));
        else game.Deliver(game.OpenBoat().requestTrades.First(slot => slot.IsLive));
    }

    private void SpinTheWheel()
    {
        game.ClickObject(PirateWheelBuilding.Id);
        game.Advance(1);
        game.Click(PirateWheel.Instance.btnSpinFree);
        game.Advance(SpinSeconds);
    }

    private void SetOffBomb(string id)
    {
        game.Click(UIPlay.Instance.btnAddEnergy);
        var bombs = game.Popup<BuildingUI>().Node.FindAll<BombElement>();
        PlaceCard(bombs.First(card => card.textName.Text == GameUtils.GetTranslateText($"name_{id}")));
    }

    private void PlaceDecoration(string id)
    {
        game.Click(UIPlay.Instance.buildIcon);
        var menu = game.Popup<BuildingUI>();
        game.Click(menu.uiGroups[(int)NotiController.TabBuilding.BuyDecor].button);
        game.Advance(0.5);
        PlaceCard(menu.Page<TabDecoration>().elements[id]);
    }

    private void PlaceCard(MenuEntry card)
    {
        game.LookAt(Map.GetBuildingById(Constants.ID.MAIN_HOUSE_ID)?.WorldPos ?? game.James.Node.Position);
        game.Click(card);
        game.Advance(1.5);
        game.Click(MoveObjectUI.Instance.buttonYes);
    }

    private void UseBooster(string id)
    {
        const string rope = "t_01";
        game.GiveMaterials(rope);
        var workshop = game.OpenPanel<CraftingUI>(Constants.ID.WORKSHOP_ID);
        game.DoubleClick(workshop.toolElements.First(recipe => recipe.ID == rope));
        game.Click(workshop.btnBoosterTime);
        game.Advance(0.5);
        game.Click(workshop.Node.FindAll<BoosterTimeElement>().First(booster => booster.id == id).btnUse);
    }

    /// <summary>
    /// Not wrapped in ByHand as a whole, because clearing the way to the ice is the bot's work and
    /// needs it switched on. Only the click on the ice, once James can reach it, is made with the
    /// bot stopped.
    /// </summary>
    private void FreeMathew()
    {
        if (Stage.Find<IceUnlockObject>() is not { isBeingDestroyed: false } ice) return;
        if (!game.James.CanMoveTo(ice))
        {
            Assign(() => AutoPlayUtils.ClearTheWayTo(ice));
            return;
        }

        ByHand(() =>
        {
            game.ClickObject(ice);
            game.WaitUntil(() => DataWrapperCharacter.IsCharacterUnlocked(CharacterName.Mathew), seconds: 90);
        });
    }

    /// <summary>The bot makes an obstacle's first repair and empties the two springs. Other buildings that pay are left.</summary>
    private void Collect(BuildingObject building)
    {
        // The order matters. A running timer is completed first, without stopping the bot. Next
        // come buildings still to be raised, one level at a time, so level 1 asks for level 2.
        // What remains is clicked by hand.
        switch (building)
        {
            case EnergyTradeBuilding { Timer.IsRunning: true } trade: trade.OnClickComplete(); break;
            case RewardObstacle { IsAtHighestLevel: true, Timer.IsRunning: true } well: well.OnClickComplete(); break;
            case EnergyTradeBuilding { IsBuilt: false } or Obstacle { IsBuilt: true, IsAtHighestLevel: false }:
                AutoPlayUtils.BuildUp(building.id, building.Level + 1);
                break;
            case EnergyTradeBuilding or RewardObstacle { IsAtHighestLevel: true }: ByHand(() => game.ClickObject(building)); break;
        }
    }
}
