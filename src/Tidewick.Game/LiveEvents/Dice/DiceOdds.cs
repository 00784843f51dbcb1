namespace Tidewick.Game.LiveEvents;

/// <summary>Chooses the number of a roll, steering the share of gold steps back between the configured rates.</summary>
public static class DiceOdds
{
    private const int Faces = 6;
    private const float Percent = 100;

    /// <summary>The data must already count this roll.</summary>
    public static int Choose(LiveopsDiceConfig config, LiveopsDiceData data)
    {
        float goldShare = (float)data.goldCount / data.rollCount;
        int[] faces = [.. Enumerable.Range(1, Faces)];
        int[] golden = [.. faces.Where(LandsOnGold)];

        if (goldShare < config.minRate / Percent) return golden.Length > 0 ? golden[0] : Rng.Pick(faces);
        bool avoidsGold = goldShare > config.maxRate / Percent && golden.Length < Faces;
        return Rng.Pick(avoidsGold ? [.. faces.Except(golden)] : faces);

        bool LandsOnGold(int face) => config.steps[(data.currentStep + face) % config.steps.Length].color == LiveopsDiceConfig.Color.Gold;
    }
}
