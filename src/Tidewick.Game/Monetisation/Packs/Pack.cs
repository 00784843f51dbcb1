namespace Tidewick.Game.Monetisation;

/// <summary>A named bundle of items, sold as one store product.</summary>
public sealed class Pack
{
    public string name = "";

    /// <summary>The store product, which also names the price tier.</summary>
    public string id = "";

    /// <summary>Seconds for which an offer of this pack runs.</summary>
    public int lifeTime;

    /// <summary>The extra value that offers show, in percent.</summary>
    public int sale;

    /// <summary>How often a flash sale of this pack may be bought in a day.</summary>
    public int quota;

    /// <summary>Seconds between two showings of a flash sale.</summary>
    public int showCoolDown = 3600;

    public string[] items = [];
    public int[] amounts = [];

    /// <summary>Each item with its amount. An item without one is left out.</summary>
    public CountObject[] Contents => [.. items.Zip(amounts, (item, amount) => new CountObject(item, amount))];
}

/// <summary>The table of packs.</summary>
public sealed class Packs
{
    public Pack[] packs = [];

    public Pack? GetPackByName(string? packName) => Array.Find(packs, pack => pack.name == packName);

    public int GetPackLifeTime(string packName) => GetPackByName(packName)?.lifeTime ?? 0;
}

/// <summary>What a store product costs, in the one currency that player classes and analytics count in.</summary>
public sealed class PackTier
{
    public string id = "";
    public float price;
}
