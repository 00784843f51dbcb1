/*
 * Holds each pass against the packs on sale, the known prizes and the points its tasks can earn.
 * Check runs TaskFaults and then TrackFaults for a pass; both yield bare messages, which Check
 * ties to the pass.
 */
using System.Text.Json.Nodes;

namespace Tidewick.Tools;

/// <summary>Every pass can be bought, its tasks count, and their points reach the last of its rewards.</summary>
public sealed class PassesAreSound(Catalogue tables) : IRule
{
    private readonly HashSet<string> packs =
        [.. JsonNode.Parse(tables.Content.Texts["iap_packs"])!["packs"]!.AsArray().Select(pack => (string)pack!["name"]!)];

    /// <summary>
    /// Energy, gems and coins may be prizes as well, so their ids are added.
    /// </summary>
    private readonly HashSet<string> goods =
        [.. tables.Goods.Select(tables.IdOf), Constants.ID.ENERGY_ID, Constants.ID.GEM_ID, Constants.ID.COIN_ID];

    public IEnumerable<Problem> Check() =>
        from pass in tables.Passes
        from fault in TaskFaults(pass).Concat(TrackFaults(pass))
        select tables.Blame(pass, fault);

    private IEnumerable<string> TaskFaults(SideQuestMapData pass)
    {
        foreach (var task in pass.quests)
        {
            if (QuestGoal.MessageOfTask(task.type) == VekMessageType.None) yield return $"Nothing counts for \"{task.id}\".";
            if (SideQuestPass.PointsOf(task) <= 0) yield return $"\"{task.id}\" earns no points.";
            // The count covers all passes and includes the task itself, so 1 is normal, and each
            // holder of a shared id is reported.
            if (tables.Passes.SelectMany(other => other.quests).Count(other => other.id == task.id) > 1)
                yield return $"The id \"{task.id}\" is used twice.";
        }
    }

    private IEnumerable<string> TrackFaults(SideQuestMapData pass)
    {
        int earned = pass.quests.Sum(SideQuestPass.PointsOf);
        // The first milestone costs nothing: points of 5, 10 and 20 need 30.
        int needed = pass.milestones.Skip(1).Sum(milestone => milestone.point);
        if (!packs.Contains(pass.premiumPackName)) yield return $"There is no pack \"{pass.premiumPackName}\".";
        if (pass.milestones.Length < 2) yield return "It needs two milestones or more.";
        if (earned < needed) yield return $"Its tasks earn {earned} points, but its milestones take {needed}.";

        // A milestone may lack a normal reward, but an empty premium id is looked up like any
        // other.
        var prizes = pass.milestones.Select(milestone => milestone.rewardNormal.id).Where(id => id != "")
            .Concat(pass.milestones.Select(milestone => milestone.rewardPremium.id));
        foreach (string id in prizes.Where(id => !goods.Contains(id))) yield return $"The prize \"{id}\" is in no table.";
    }
}
