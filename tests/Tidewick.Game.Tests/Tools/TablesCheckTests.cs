/*
 * Checks the game's content tables from two sides. The shipped tables must satisfy the rules and
 * let a simulated player, Walkthrough.Of, get through the quests at the intended pace; then one
 * record is spoiled at a time, and the checks must name what broke. Content goes into a Catalogue,
 * over which a single rule, a walkthrough or the whole of TablesCheck is run. The tests share
 * Shipped, so each change is made on a copy, mostly through Edit.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Tidewick.Tools;

namespace Tidewick.Game.Tests.Tools;

public sealed class TablesCheckTests
{
    /// <summary>
    /// These five are keys into Shipped.Texts, not the names that problems are reported under:
    /// Map_1/Configs/ConfigTools appears as ConfigTools.json, and Map_1/Island as
    /// islands/1/island.json.
    /// </summary>
    private const string Quests = "Map_1/Configs/ConfigQuests";
    private const string Minerals = "Map_1/Configs/ConfigResources";
    private const string Buildings = "Map_1/Configs/ConfigBuildings";
    private const string Recipes = "Map_1/Configs/ConfigTools";
    private const string Island = "Map_1/Island";

    /// <summary>
    /// Static, so that the bundles are mounted and read once for the class and not again for each
    /// test row.
    /// </summary>
    private static readonly BuiltContent Shipped = ReadShipped();

    [Fact]
    public void The_shipped_tables_and_islands_agree()
    {
        var tables = new Catalogue(Shipped);
        IRule[] rules =
        [
            new IdsExist(tables), new TextsExist(tables), new TablesAreSound(tables), new IslandsAreWalkable(tables),
            new FixedRecordsHold(tables), new RepairsWaitForTheirDialogs(tables),
        ];

        Assert.Empty(rules.SelectMany(rule => rule.Check()));
    }

    [Fact]
    public void The_home_island_can_be_played_to_its_end()
    {
        var tables = new Catalogue(Shipped);
        var walkthrough = Walkthrough.Of(tables, tables.Island(1)!);

        // An empty list of problems would not by itself show how far the walk came, so the last
        // milestone must also be the expected final quest, reached at a level from 20 to 25.
        Assert.Empty(walkthrough.Problems);
        Assert.Equal("q15_10", walkthrough.Milestones[^1].Quest);
        Assert.InRange(walkthrough.Milestones[^1].Level, 20, 25);
    }

    [Fact]
    public void The_paper_player_keeps_a_new_players_pace()
    {
        var tables = new Catalogue(Shipped);
        var milestones = Walkthrough.Of(tables, tables.Island(1)!).Milestones;

        // Both ends of each range count: a change that rushes the start fails just as one that
        // drags it out. Index 16 is the seventeenth milestone.
        Assert.InRange(milestones.First(milestone => milestone.Level == 4).Clock.TotalMinutes, 20, 28);
        Assert.InRange(milestones[16].Clock.TotalMinutes, 25, 35);
    }

    [Fact]
    public void At_home_the_energy_first_runs_short_after_half_an_hour_and_then_stays_near_its_cap()
    {
        var tables = new Catalogue(Shipped);
        var walkthrough = Walkthrough.Of(tables, tables.Island(1)!);
        // If the energy never ran short, FirstShortage is null, the comparison is false and
        // nothing is skipped. The test still fails then, because reading Value below throws.
        var afterShortage = walkthrough.Milestones.SkipWhile(milestone => milestone.Clock < walkthrough.FirstShortage);

        Assert.InRange(walkthrough.FirstShortage!.Value.TotalMinutes, 30, 40);
        // Energy may stand above its cap, but by no more than half: with a cap of 100, anything
        // from 0 to 150 passes.
        Assert.All(afterShortage, milestone => Assert.InRange(milestone.Energy, 0, 1.5 * milestone.EnergyCap));
    }

    [Fact]
    public void The_warm_spring_pays_again_whenever_its_countdown_ends()
    {
        // The reward is set to 2000 energy (ss_000), so much that its effect on the rest of the
        // walk is plain to see.
        var tables = new Catalogue(Edit(Buildings, "b_11", """{"reward": {"id": "ss_000", "count": "2000"}}"""));
        var milestones = Walkthrough.Of(tables, tables.Island(1)!).Milestones;
        var firstCollection = milestones.First(milestone => milestone.Quest == "q4_11");
        var sixHoursLater = milestones.First(milestone => milestone.Clock > firstCollection.Clock + TimeSpan.FromHours(6));

        Assert.InRange(sixHoursLater.Energy, 2000, 6000);
        // The waiting time is a running total, so equal values here mean that no quest after q4_11
        // had to wait for energy.
        Assert.Equal(firstCollection.WaitedForEnergy, milestones[^1].WaitedForEnergy);
    }

    [Fact]
    public void No_quest_of_any_island_waits_an_hour_for_energy()
    {
        var tables = new Catalogue(Shipped);
        foreach (var island in tables.Islands)
        {
            var milestones = Walkthrough.Of(tables, island).Milestones;
            // The total grows from milestone to milestone, so a quest's own wait is the difference
            // from the one before. Totals of 10, 10 and 45 minutes give waits of 0 and 35. The
            // first milestone has none before it and is not measured.
            var waits = milestones.Zip(milestones.Skip(1),
                (before, after) => (after.Quest, Wait: after.WaitedForEnergy - before.WaitedForEnergy));
            Assert.All(waits, step => Assert.True(step.Wait < TimeSpan.FromHours(1), $"{step.Quest} waits {step.Wait} for energy."));
        }
    }

    /// <summary>
    /// The expected text is a regular expression that may match anywhere in a problem. One edit can
    /// break several things, each with a row of its own: t_39 renamed to t_99 loses both its text
    /// and its picture.
    /// </summary>
    [Theory]
    [InlineData(Recipes, "t_02", """{"requirements": [{"id": "m_99", "count": "1"}]}""", "ConfigTools.json: t_02: .*m_99")]
    [InlineData(Recipes, "t_02", """{"id": "t_01"}""", "ConfigTools.json: t_01: The id is already used")]
    [InlineData(Recipes, "t_39", """{"id": "t_99"}""", "t_99: There is no text \"des_t_99\"")]
    [InlineData(Recipes, "t_39", """{"id": "t_99"}""", "t_99: There is no picture \"Icons/t_99\"")]
    [InlineData(Quests, "q2_01", """{"dialogId": "d_lost"}""", "ConfigQuests.json: q2_01: There is no dialog \"d_lost\"")]
    [InlineData(Quests, "q1_08", """{"useAchievement": false}""", "q1_08: .*may be gone")]
    [InlineData(Quests, "q1_08", """{"dialogFocus": "b_07"}""", "q1_08: The dialog looks at \"b_07\", which stands nowhere")]
    [InlineData(Minerals, "r_061", """{"randomRates": [75, 90]}""", "r_061: Its rates")]
    [InlineData("Objects/Minerals", "r_030", """{"id": "r_999"}""", "r_030: There is no template")]
    [InlineData("Objects/Minerals", "r_030", """{"kind": "Tre"}""", "r_030: There is no component \"Tre\"")]
    [InlineData("Objects/Minerals", "r_030", """{"finishHarvestClip": "sfx/timber"}""", "Minerals.json: r_030: .*sfx/timber")]
    [InlineData("Objects/Buildings", "b_10", """{"tops": {"b_10x4": {"cells": [0, 0, 1, 1], "clearance": 0.5}}}""",
        "Buildings.json: b_10: There is no picture \"Gameplay/b_10x4\"")]
    [InlineData(Island, "b_03", """{"cell": [-75, -19]}""", "islands/1/island.json: b_03 .*overlaps b_02")]
    [InlineData(Island, "b_03", """{"cell": [-200, 0]}""", "b_03 .*never be walked to")]
    [InlineData(Island, "sc_signpost", """{"cell": [-66, -29]}""", "Something stands on br_1_1")]
    public void A_broken_record_is_named_with_its_file(string table, string id, string change, string expected) =>
        AssertFinds(expected, Edit(table, id, change));

    /// <summary>
    /// The problem is reported at the quest that cannot be done, which may be far from the record
    /// that was changed. Emptying the rewards of r_081, for example, shows up at q13_07, where
    /// s_003 runs out.
    /// </summary>
    [Theory]
    [InlineData(Quests, "q2_01", """{"unlockLevel": 9}""", "q2_01: It needs level 9")]
    [InlineData(Quests, "q2_01", """{"previous": ["q2_02"]}""", "q2_01: It never unlocks")]
    [InlineData(Quests, "q1_08", """{"requirement": {"id": "r_028", "count": "1"}}""", "q1_08: No r_028 is left within reach")]
    [InlineData(Recipes, "t_31", """{"requirements": [{"id": "m_07", "count": "8"}]}""", "q2_06: m_07 is in short supply")]
    [InlineData(Recipes, "t_02", """{"unlockLevel": 12}""", "q2_03: t_02 needs level 12")]
    [InlineData(Buildings, "b_04", """{"requirements": [{"id": "t_01", "count": "1"}]}""", "q2_01: It takes t_01 to get t_01")]
    [InlineData(Buildings, "b_04", """{"unlockQuest": "q3_01"}""", "q2_01: b_04x1 stays locked until q3_01")]
    [InlineData(Minerals, "r_081", """{"rewards": []}""", "q13_07: No more s_003")]
    [InlineData(Minerals, "r_020", """{"cost": {"id": "ss_000", "count": "400"}}""", "q1_01: The energy runs short")]
    [InlineData(Island, "q_quarry", """{"cell": [15, 31]}""", "q_quarry: There is no way")]
    [InlineData("Map_3/Configs/ConfigQuests", "q_3_05", """{"unlockLevel": 29}""", "q_3_05: It needs level 29")]
    [InlineData("Map_5/Configs/ConfigQuests", "q_5_06", """{"requirement": {"id": "r_512", "count": "40"}}""",
        "q_5_06: No r_512 is left within reach")]
    [InlineData("Map_6/Configs/ConfigTools", "t_601", """{"requirements": [{"id": "m_601", "count": "200"}]}""",
        "q_6_03: No more m_601 can be had")]
    [InlineData("Map_101/Configs/ConfigBridges", "br_101_1", """{"unlockLevel": 29}""", "q_101_04: br_101_1.*level 29")]
    public void A_dead_end_is_found_at_the_quest_it_blocks(string table, string id, string change, string expected) =>
        AssertFinds(expected, Edit(table, id, change));

    [Theory]
    [InlineData(Quests, "q0_00", """{"unlockLevel": 1}""", "q0_00: The random quest needs unlockLevel 0")]
    [InlineData("Map_1/Configs/ConfigMaterials", "m_02", """{"id": "t_01"}""", "ConfigTools.json: t_01: The id is also a material")]
    [InlineData("Map_1/Configs/ConfigBridges", "br_1_2", """{"id": "br_2_2"}""", "br_2_2: A bridge of island 1 is named br_1_")]
    [InlineData(Recipes, "t_05", """{"mapId": 2}""", "t_05: The random quest asks for it")]
    [InlineData("Config/ConfigPlants", "p_01", """{"reward": {"id": "m_01", "count": "2"}}""", "p_01: Only m_10 to m_15")]
    [InlineData(Buildings, "b_04", """{"baseEnergy": 10}""", "b_04x1: Only b_02 and b_15 at home give energy")]
    [InlineData(Buildings, "b_10", """{"maxFood": 0}""", "b_10x1: Each level of the dining table")]
    [InlineData("Config/ConfigOrders", "o_5_02", """{"level": 4}""", "The first board needs 10 orders of class 5 open at level 8")]
    [InlineData("Config/ConfigOrderRewards", "os_1_8", """{"id": "os_1_9"}""", "There is no order reward \"os_1_8\"")]
    [InlineData("Config/ConfigDecorQuests", "dc_gazebo", """{"previous": [{"questId": "dc_lamps", "step": 9}]}""",
        "dc_gazebo: \"dc_lamps\" has no step after 9")]
    public void A_record_that_the_rules_of_play_take_for_granted_is_checked(string table, string id, string change, string expected)
    {
        // Only this rule runs, so a row passes only if the rule itself finds the problem. The
        // expected text is compared literally here, not as a pattern.
        var problems = new FixedRecordsHold(new Catalogue(Edit(table, id, change))).Check();

        Assert.Contains(problems, problem => problem.ToString().Contains(expected));
    }

    // A quest that asks for a building level in a dialog comes no later than the level opens for mending: by the quest that opens
    // it, or those below it, or one of the quests done before those.
    [Theory]
    [InlineData(Quests, "q2_01", """{"dialogId": "d_q1_09"}""",
        "q2_01: b_04x1 opens for mending once q1_09 is done at level 3, .*waits for q1_08")]
    [InlineData(Buildings, "b_15", """{"unlockQuest": ""}""", "q6_11: b_15x1 opens for mending at level 8, .*waits for q6_10")]
    [InlineData(Buildings, "b_15", """{"unlockQuest": "q6_09"}""", "q6_11: b_15x1 .*waits for q6_10")]
    [InlineData("Map_6/Configs/ConfigBuildings", "b_603", """{"unlockQuest": "q_6_07"}""", "q_6_15: b_603x1 .*waits for q_6_11")]
    public void A_building_that_opens_before_its_quest_asks_for_it_is_found(string table, string id, string change, string expected)
    {
        // For example, q6_11 asks for b_15x1, which should wait for q6_10. With q6_09 as its
        // unlockQuest it opens one quest too early, and with an empty one only level 8 holds it
        // back, so both are reported.
        var problems = new RepairsWaitForTheirDialogs(new Catalogue(Edit(table, id, change))).Check();

        Assert.Contains(problems, problem => Regex.IsMatch(problem.ToString(), expected));
    }

    /// <summary>
    /// Island 2 opens after q6_11 here. By then home can make t_23, so the walk reaches the quest;
    /// t_15 needs level 13 and leaves exactly one problem.
    /// </summary>
    [Theory]
    [InlineData("t_23", null)]
    [InlineData("t_15", "q_2_12: t_15 needs level 13")]
    public void Another_island_may_ask_only_for_what_home_can_make_when_it_opens(string tool, string? expected)
    {
        // Puts a tiny island 2 in place of the shipped one: its own tables are dropped first, so
        // that the walk meets a single quest. ToDictionary builds a new dictionary, which leaves
        // Shipped as it was.
        var texts = Shipped.Texts.Where(text => !text.Key.StartsWith("Map_2/")).ToDictionary();
        texts["Config/ConfigMapDatas"] = """[{"mapId": 1}, {"mapId": 2, "unlockQuest": "q6_11"}]""";
        texts["Map_2/Island"] = """{"origin": [0, 0], "ground": ["g"], "adjacency": [[]], "objects": []}""";
        texts["Map_2/Configs/ZoneConfig_2"] = """{"zones": [{"positionsWithin": [{"x": 0, "y": 0}]}]}""";
        // With three dollar signs only triple braces mark an inserted value, so the double brace
        // that closes the JSON stays as text.
        texts["Map_2/Configs/ConfigQuests"] =
            $$$"""[{"id": "q_2_12", "mapId": 2, "type": 4, "requirement": {"id": "{{{tool}}}", "count": "2"}}]""";
        var tables = new Catalogue(Shipped with { Texts = texts });

        var walkthrough = Walkthrough.Of(tables, tables.Island(2)!);

        if (expected is null) Assert.Equal("q_2_12", walkthrough.Milestones[^1].Quest);
        else Assert.Contains(expected, Assert.Single(walkthrough.Problems).ToString());
    }

    [Theory]
    [InlineData("", "", null)]
    [InlineData("\"point\":40", "\"point\":400", "milestones take 435")]
    [InlineData("\"type\":4", "\"type\":5", "Nothing counts for \"sq_stone\"")]
    [InlineData("pb_01", "pb_99", "prize \"pb_99\"")]
    [InlineData("side_quest_pass_3", "gold_pass", "no pack")]
    public void A_pass_that_cannot_be_finished_or_bought_is_found(string before, string after, string? expected)
    {
        // The first row changes nothing and shows that the sample pass is sound, so the problems
        // in the other rows come from their replacement. It has to bypass Replace, which throws on
        // an empty search text.
        string table = before == "" ? SamplePass.Table(3) : SamplePass.Table(3).Replace(before, after);
        var texts = new Dictionary<string, string>(Shipped.Texts) { ["SideQuest/side_quest_3"] = table };

        var problems = new PassesAreSound(new Catalogue(Shipped with { Texts = texts })).Check();

        if (expected is null) Assert.Empty(problems);
        else Assert.Contains(expected, Assert.Single(problems).Message);
    }

    /// <summary>
    /// Asks only that some problem match, since one edit may cause others besides.
    /// </summary>
    private static void AssertFinds(string pattern, BuiltContent content) =>
        Assert.Contains(TablesCheck.ProblemsIn(new Catalogue(content)), problem => Regex.IsMatch(problem.ToString(), pattern));

    /// <summary>The shipped content with some fields of one record replaced.</summary>
    private static BuiltContent Edit(string table, string id, string change)
    {
        // Parsed afresh on each call, so the edit touches only this tree and never the shared
        // text.
        var document = JsonNode.Parse(Shipped.Texts[table])!;
        // A table is either a bare array of records or an object that keeps them under "objects",
        // as an island does.
        var records = document as JsonArray ?? document["objects"]!.AsArray();
        // First throws if no record has the id, so a mistyped id fails the test instead of leaving
        // the table unchanged.
        var record = records.First(record => (string?)record!["id"] == id)!;
        // A field is replaced whole, not merged, and fields that the change does not mention stay.
        // The value is cloned because a JsonNode can have only one parent and this one still
        // belongs to the parsed change.
        foreach (var (field, value) in JsonNode.Parse(change)!.AsObject()) record[field] = value!.DeepClone();
        return Shipped with { Texts = new Dictionary<string, string>(Shipped.Texts) { [table] = document.ToJsonString() } };
    }

    private static BuiltContent ReadShipped()
    {
        // The bundles must be mounted before Mounted collects their content. The game is needed
        // only for the reading and is disposed on return, while the content lives on in Shipped.
        using var game = TestGame.Blank();
        Repository.MountAllBundles();
        return BuiltContent.Mounted();
    }
}
