/*
 * Holds a single reward record instead of a keyed table and hands out its two lists, both null
 * when there is no record.
 */
namespace Tidewick.Game.Data;

/// <summary>The lighthouse's rewards. A list without entries reads as absent.</summary>
public sealed class ConfigWrapperLighthouse : BaseConfigWrapper<ConfigWrapperLighthouse>
{
    private LighthouseReward? lighthouseReward;

    public static LighthouseMilestone[]? GetLighthouseMilestones() => OrNull(Instance.lighthouseReward?.milestones);

    public static LighthouseUnlock[]? GetLighthouseUnlocks() => OrNull(Instance.lighthouseReward?.unlocks);

    public override void LoadConfig() => lighthouseReward = FirebaseServiceController.GetConfig<LighthouseReward>("ConfigLighthouseReward");

    /// <summary>
    /// The pattern matches only an array of length zero; a null passes through as it is.
    /// </summary>
    private static T[]? OrNull<T>(T[]? rows) => rows is [] ? null : rows;
}
