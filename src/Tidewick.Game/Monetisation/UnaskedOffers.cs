namespace Tidewick.Game.Monetisation;

/// <summary>Whether offers may open by themselves and adverts may be forced. Only a driver of the game turns this off.</summary>
public static class UnaskedOffers
{
    private static readonly PerLaunch<bool> Allowed = new(() => true);

    public static bool AreAllowed { get => Allowed.Value; set => Allowed.Value = value; }
}
