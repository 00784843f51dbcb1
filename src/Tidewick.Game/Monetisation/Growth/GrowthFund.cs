namespace Tidewick.Game.Monetisation;

/// <summary>One step of a growth fund. Its id is unique over all funds.</summary>
public sealed class GrowthPackData
{
    public int id;
    public int level;
    public int energy;
}

/// <summary>A purchase that unlocks a ladder of energy rewards, each at its level.</summary>
public sealed class GrowthFund(int index, string configFileName, string packName)
{
    /// <summary>What one unit of money buys elsewhere.</summary>
    private const float UsualEnergy = 150;

    public int Index => index;

    public string PackName => packName;

    public GrowthPackData[] Steps { get; } = FirebaseServiceController.GetConfigData<GrowthPackData>(configFileName);

    public string Numeral => new('I', index + 1);

    public int TotalEnergy => Steps.Sum(step => step.energy);

    public bool IsBought => DataWrapperIAP.HasBoughtPack(packName);

    public bool HasReachedUnclaimedStep => Steps.Any(step => DataWrapperInfo.Level >= step.level && !IsClaimed(step));

    /// <summary>Such as "401%"; empty when the pack has no price.</summary>
    public string Value => Price is > 0 and var price ? $"{MathF.Ceiling(TotalEnergy / UsualEnergy / price * 100)}%" : "";

    private float Price => IAPPackController.GetPackPriceByName(packName);

    public static bool IsClaimed(GrowthPackData step) => DataWrapperGrowthPack.HasClaimedPack(step.id);
}
