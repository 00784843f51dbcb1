namespace Tidewick.Game.World;

public partial class Character
{
    private const string EnergyTutorial = "tt_energy";
    private const string EnergyDialog = "d_energy";

    private readonly Queue<MineralHarvestCommand> harvestCommands = [];
    private MineralHarvestCommand? activeCommand;

    public delegate bool IsCommandCompleted();

    public delegate int GetHarvestQueueCostDelegate(string id);

    /// <summary>How much of an item the orders of the whole cast will still use.</summary>
    public GetHarvestQueueCostDelegate? getHarvestQueueCost { get; set; }

    public bool IsHarvesting => HarvestQueueCount > 0 || UnfinishedCommand is not null;

    /// <summary>The orders waiting; the one under way is not counted.</summary>
    public int HarvestQueueCount => harvestCommands.Count;

    private MineralHarvestCommand? UnfinishedCommand => activeCommand?.isCommandCompleted() == false ? activeCommand : null;

    /// <summary>Takes an order if the stock covers it on top of all orders already taken. Nothing is paid here.</summary>
    public void SubscribeHarvestCommand(
        CountObject cost, IsCommandCompleted isCommandCompleted, Action? onActivate, Action? onSuccessValidate, Action? onFailValidate)
    {
        var promised = (getHarvestQueueCost ?? GetHarvestQueueCost)(cost.id);
        if (DataWrapperItem.GetItem(cost.id) >= promised + cost.countObscured)
        {
            harvestCommands.Enqueue(new MineralHarvestCommand(cost, isCommandCompleted, onActivate));
            onSuccessValidate?.Invoke();
            return;
        }

        onFailValidate?.Invoke();
        if (cost.id == Constants.ID.ENERGY_ID) ReportEnergyShortage();
        else Notify.Say("Not enough item");
    }

    public int GetHarvestQueueCost(string id) =>
        harvestCommands.Append(UnfinishedCommand).Sum(command => command?.cost.id == id ? command.cost.countObscured : 0);

    /// <summary>Starts the orders one by one, and starts an interrupted one again whenever there is nothing else to do.</summary>
    public IEnumerator LoopCommandRoutine()
    {
        while (true)
        {
            if (UnfinishedCommand is not { } unfinished) StartNextCommand();
            else if (IsAtLeisure) unfinished.Activate();
            yield return null;
        }
    }

    /// <summary>Has the cast explain energy, unless that has been done.</summary>
    internal static bool TeachEnergy()
    {
        if (DataWrapperTutorialDialog.HasTutorialPlayed(EnergyTutorial)) return false;
        DialogController.InstanceOrNull?.Show(EnergyDialog, () => TutorialController.InstanceOrNull?.Show(EnergyTutorial));
        return true;
    }

    private static void ReportEnergyShortage()
    {
        if (TeachEnergy()) Notify.Say("Not enough energy");
        FlashSale.CheckSpawn();
    }

    private void StartNextCommand()
    {
        if (!harvestCommands.TryDequeue(out var next)) return;
        activeCommand = next;
        next.Activate();
        latestHarvestCharacter = characterName;
    }

    /// <summary>One harvest order: what it will cost, how to tell that it is done, and how to set about it.</summary>
    public sealed record MineralHarvestCommand(CountObject cost, IsCommandCompleted isCommandCompleted, Action? onActivate)
    {
        /// <summary>An order that throws is logged, so that it cannot stop the character working.</summary>
        public MineralHarvestCommand Activate()
        {
            Log.Guard(onActivate);
            return this;
        }
    }
}
