namespace Tidewick.Game.Hud;

/// <summary>
/// Rewards that a popup shows but has not paid yet. They are paid exactly once: when the player claims them, or else when the
/// popup is hidden, its island is left or the game is paused.
/// </summary>
public sealed class RewardClaim : Component
{
    private const string ShowOnlyPrefix = "g_";

    private readonly Queue<Debt> debts = new();

    public bool IsOwed => debts.Count > 0;

    /// <summary>Something is owed, or a record waits for the payment, which may hold nothing but rewards to show.</summary>
    public bool IsPending => IsOwed || OnPaid is not null;

    /// <summary>False when the items were handed over some other way, and only the show is left.</summary>
    public bool AddsItems { get; set; } = true;

    public bool SavesIsland { get; init; } = true;

    /// <summary>Runs once, at the next payment, before it is saved.</summary>
    public Action? OnPaid { get; set; }

    /// <summary>Adds to what is owed. Each reward will fly from the cell at its own position.</summary>
    public void Owe(
        IEnumerable<CountObject> rewards, IEnumerable<IElement> cells, string source, string group = Constants.GroupKelto.INGAME)
    {
        foreach (var ((id, amount), cell) in rewards.Zip(cells))
        {
            if (!id.StartsWith(ShowOnlyPrefix, StringComparison.Ordinal)) debts.Enqueue(new Debt(id, amount, cell, source, group));
        }
    }

    /// <summary>Pays whatever is owed, with icons flying to the HUD.</summary>
    public void Pay() => Pay(withFlight: true);

    /// <summary>Pays whatever is owed, with nothing to see.</summary>
    public void Settle()
    {
        if (IsPending) Pay(withFlight: false);
    }

    /// <summary>Gives up what is owed, for another popup to pay.</summary>
    public CountObject[] HandOver()
    {
        CountObject[] owed = [.. debts.Select(debt => new CountObject(debt.Id, debt.Amount))];
        debts.Clear();
        return owed;
    }

    protected override void OnDisable() => Settle();

    protected override void OnPause(bool paused)
    {
        if (paused) Settle();
    }

    private void Pay(bool withFlight)
    {
        // Taken off the books first: an item may complete a quest, and that may bring this very popup up again.
        var (due, addsItems, record) = (debts.ToArray(), AddsItems, OnPaid);
        debts.Clear();
        OnPaid = null;
        record?.Invoke();
        foreach (var debt in due)
        {
            if (addsItems) DataWrapperItem.AddItem(debt.Id, debt.Amount);
            GameUtils.LogCurrencyEarn(debt.Id, debt.Source, debt.Amount, debt.Group);
            if (withFlight) ItemProp.Spawn(debt.Id, debt.Amount, debt.Cell);
        }

        DataController.SaveData(SavesIsland);
    }

    private sealed record Debt(string Id, int Amount, IElement Cell, string Source, string Group);
}
