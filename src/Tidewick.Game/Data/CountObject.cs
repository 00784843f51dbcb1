using System.Globalization;

namespace Tidewick.Game.Data;

/// <summary>An item id with an amount: every cost, reward and stock line of the game.</summary>
public sealed class CountObject : IRecordCallbacks, IEqualityComparer<CountObject>
{
    private const string FreeCostId = "ss_004";

    public string id = "";

    /// <summary>The amount as JSON holds it. Game code uses <see cref="countObscured"/>.</summary>
    public string count = "";

    public CountObject(string id, int amount)
    {
        this.id = id;
        countObscured = amount;
        OnBeforeSerialize();
    }

    private CountObject() { }

    /// <summary>The cost of something that is free.</summary>
    public static CountObject Zero => new(FreeCostId, 0);

    /// <summary>No item at all: what a table row holds where it names none.</summary>
    public static CountObject None => new("", 0);

    /// <summary>The amount.</summary>
    public int countObscured { get; set; }

    public void OnBeforeSerialize() => count = countObscured.ToString(CultureInfo.InvariantCulture);

    public void OnAfterDeserialize() => countObscured = TryParse(count, out var amount) ? amount : ReadScrambledAmount();

    public bool Equals(CountObject? x, CountObject? y) => x?.id == y?.id && x?.countObscured == y?.countObscured;

    public int GetHashCode(CountObject obj) => $"{obj.id}_{obj.countObscured}".GetHashCode();

    public void Deconstruct(out string itemId, out int amount) => (itemId, amount) = (id, countObscured);

    public override string ToString() => $"{id} x{countObscured}";

    // Early saves scrambled each amount and padded it after a 'c'.
    private int ReadScrambledAmount()
    {
        Log.Info(count);
        var text = Utils.XOROperator(count).Split('c')[0];
        if (TryParse(text, out var amount)) return amount;

        Log.Error($"Can not parse value of {text} after deserializing");
        return 1;
    }

    private static bool TryParse(string text, out int amount) => int.TryParse(text, CultureInfo.InvariantCulture, out amount);
}
