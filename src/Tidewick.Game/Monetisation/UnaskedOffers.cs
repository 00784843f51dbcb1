namespace Tidewick.Game.Monetisation;

/// <summary>Whether offers may open by themselves and adverts may be forced.</summary>
public static class UnaskedOffers
{
    private static readonly PerLaunch<bool> Silenced = new();

    /// <summary>Never during a tutorial, whose hand would point at something they cover.</summary>
    public static bool AreAllowed => !Silenced.Value && !TutorialController.IsRunning;

    /// <summary>Shows an offer in its turn (<see cref="ScreenTurn"/>), if offers are still allowed by then.</summary>
    public static void Show(Action show) => ScreenTurn.Show(() =>
    {
        if (AreAllowed) show();
    });

    /// <summary>For whoever drives the game by script: no more of them in this launch.</summary>
    public static void Silence() => Silenced.Value = true;
}
