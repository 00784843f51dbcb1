namespace Tidewick.Game.Hud;

/// <summary>The rewards on screen for the player to take. While one shows, dialogs and the quest bar's news wait for it.</summary>
public static class RewardShow
{
    private static readonly PerLaunch<HashSet<Component>> Showing = new(() => []);

    public static bool IsOn
    {
        get
        {
            foreach (var reward in Showing.Value)
                if (reward.IsLive) return true;
            return false;
        }
    }

    /// <summary>Counts the reward as shown until it is hidden. Call it as it is shown.</summary>
    public static void Hold(Component reward)
    {
        if (!Showing.Value.Add(reward)) return;
        reward.WhenDisabled(() => Showing.Value.Remove(reward));
    }
}
