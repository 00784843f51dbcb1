/*
 * Names the items, scene, dialogs and tutorials of the live events as compile-time strings. The
 * compiler copies a const into each assembly that uses it, so after a change those assemblies must
 * be rebuilt too.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>The ids that the live events share with the rest of the game.</summary>
public static class LiveopsConstants
{
    public const string DICE_POINT_ID = "ss_998";
    public const string EXPLORE_POINT_ID = "ss_997";
    public const string CraftingPointId = "liveops_crafting_point";
    /// <summary>
    /// IsOneSceneLoaded leaves out the scene with exactly this name.
    /// </summary>
    public const string DiceScene = "LiveopsDice";

    /// <summary>
    /// The crafting and exp ids, here and among the tutorials, are taken from Constants.SpecialID,
    /// so change them there.
    /// </summary>
    public const string DIALOG_LIVEOPS_CRAFTING = Constants.SpecialID.DIALOG_LIVEOPS_CRAFTING;
    public const string DIALOG_LIVEOPS_EXP = Constants.SpecialID.DIALOG_LIVEOPS_EXP;
    public const string DIALOG_LIVEOPS_EXPLORE = "ds_liveops_explore";
    public const string DIALOG_LIVEOPS_DICE = "ds_liveops_dice";
    public const string DIALOG_LIVEOPS_RANKING_EXP = "ds_liveops_ranking_exp";

    public const string TUTORIAL_LIVEOPS_CRAFTING = Constants.SpecialID.TUTORIAL_LIVEOPS_CRAFTING;
    public const string TUTORIAL_LIVEOPS_EXP = Constants.SpecialID.TUTORIAL_LIVEOPS_EXP;
    public const string TUTORIAL_LIVEOPS_EXPLORE = "tt_liveops_explore";
    public const string TUTORIAL_LIVEOPS_DICE = "tt_liveops_dice";
    public const string TUTORIAL_LIVEOPS_RANKING_EXP = "tt_liveops_ranking_exp";
}
