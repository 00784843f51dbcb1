/*
 * Leaves an island in the middle of a harvest, a craft or a dialog and checks what is found on
 * return, then sails back and forth to see that nothing piles up. Prepare silences the dialogs and
 * makes island 2 available, so it comes first in every test. LeaveAtOnceAndReturn departs without
 * the chart, while RoundTrips uses ordinary crossings and keeps only weak references to what each
 * one leaves behind.
 */
using System.Runtime.CompilerServices;
using Tidewick.Game.Tests.MapObjects;

namespace Tidewick.Game.Tests.Islands;

/// <summary>Run alone, because one of them weighs the whole heap.</summary>
[CollectionDefinition(nameof(JourneyTests), DisableParallelization = true), Collection(nameof(JourneyTests))]
public sealed class JourneyTests() : MineralScenario(new TestSetup { Guidance = Guidance.Dialogs })
{
    private const string Rope = "t_01";
    private const int Megabyte = 1 << 20;

    // Seconds after the chopping starts, from its first moment to well into the harvest.
    public static TheoryData<double> MomentsOfAHarvest => [0, 0.6, 1.2, 1.6, 2.2];

    [Theory, MemberData(nameof(MomentsOfAHarvest))]
    public void A_harvest_that_is_left_is_either_paid_and_brought_in_or_not_begun(double seconds)
    {
        Prepare();
        Game.SetStock(Energy, DataWrapperInfo.MaxEnergy + 100);
        var (palm, energy) = (Game.ReachableMineral("r_032"), Game.Stock(Energy));
        var cell = palm.CurrentCellPos;
        Confirm(palm);
        Game.WaitUntil(() => Game.James.Body.Rig.Current == "Chop");
        Game.Advance(seconds);

        LeaveAtOnceAndReturn();

        var outcome = (MineralAt(cell)?.id, Paid: energy - Game.Stock(Energy), Gained: Game.Stock("m_06"));
        // All or nothing: the palm stands and nothing was paid, or it is at its next stage for 10
        // energy and 3 of m_06. A mixture, such as energy spent on a standing palm, fails.
        Assert.True(outcome is ("r_032", 0, 0) or ("r_033", 10, 3), $"{outcome}");
        Game.Harvest(MineralAt(cell)!);
    }

    [Fact]
    public void Jobs_go_on_while_the_player_is_away()
    {
        Prepare();
        Game.Restore(Constants.ID.WORKSHOP_ID);
        Game.GiveMaterials(Rope);
        var workshop = Game.OpenPanel<CraftingUI>(Constants.ID.WORKSHOP_ID);
        Game.DoubleClick(workshop.toolElements.First(recipe => recipe.ID == Rope));
        Game.Click(workshop.Frame.CloseButton!);
        Game.Advance(0.5);

        Game.SailTo(2).Minimise(TimeSpan.FromHours(1));
        Game.SailTo(1).Click(Game.OpenPanel<CraftingUI>(Constants.ID.WORKSHOP_ID).slot[0]);

        // The finished job must also be gone from the saved list, or it could be collected again.
        Assert.Equal((1, 0), (Game.Stock(Rope), DataWrapperInfo.CurrentMap.toolStates.Count));
    }

    [Fact]
    public void A_dialog_that_is_left_is_spoken_again_and_its_quest_goes_on()
    {
        Prepare();
        // Prepare marks every dialog as heard, so this one is made unheard before its quest opens.
        DataController.Instance.gameData.dialogs.Remove("d_q1_08");
        Game.OpenQuests("q1_08");
        Game.ClickAt(Screen.Size / 2);
        Assert.True(DialogController.Instance.IsSpeaking);

        LeaveAtOnceAndReturn();
        Game.Advance(1);
        // The dialog may start by itself or wait for a tap on its quest; both are accepted.
        if (!DialogController.Instance.IsSpeaking) Game.Click(Game.QuestRow("q1_08"));
        Game.Advance(1);
        Assert.Equal("d_q1_08", DialogController.Instance.CurrentDialogId);

        new Caretaker(Game).ProveIslandAnswers();
        Assert.True(DataWrapperInfo.CurrentMap.questStates.Single(quest => quest.id == "q1_08").hasPlayDialog);
    }

    [Fact]
    public void Fifty_journeys_leave_memory_and_subscriptions_where_the_first_few_did()
    {
        Prepare();
        // Three round trips first, so that what is loaded once and kept is already part of the
        // baseline.
        var left = RoundTrips(3);
        var (subscriptions, bytes) = (MessageManager.Instance.SubscriptionCount, GC.GetTotalMemory(forceFullCollection: true));

        // 3 + 22 round trips make 50 journeys.
        left.AddRange(RoundTrips(22));

        // The forced collection must come before the references are counted, or dead objects could
        // still seem alive.
        var growth = GC.GetTotalMemory(forceFullCollection: true) - bytes;
        Assert.Equal(subscriptions, MessageManager.Instance.SubscriptionCount);
        // Of the 100 references, the last two belong to the island just left and may still be
        // held.
        Assert.Equal(0, left.SkipLast(2).Count(part => part.IsAlive));
        // Only growth is limited, to 1,048,576 bytes; a smaller heap passes.
        Assert.InRange(growth, long.MinValue, Megabyte);
    }

    /// <summary>Island 2 is open and downloaded, and nobody has anything left to say.</summary>
    private void Prepare()
    {
        DataController.Instance.gameData.dialogs.AddRange(ConfigWrapperDialog.AllIds);
        new Caretaker(Game).ProveIslandAnswers();
        Game.UnlockIsland(2);
        Assets.MountBuilt("Map_2");
        SamplePass.PutOffOpening(2);
    }

    // Not by the chart, which takes seconds to open and is hidden during a dialog.
    private void LeaveAtOnceAndReturn()
    {
        Voyage.Depart(2);
        Game.WaitForIsland(2).SailTo(1);
    }

    // Kept out of line so that no temporary reference to a map lingers in the caller's frame and
    // keeps it from being collected.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private List<WeakReference> RoundTrips(int count)
    {
        var left = new List<WeakReference>();
        // Even trips go to island 2 and odd ones back to 1, so a call ends where it began.
        for (var trip = 0; trip < 2 * count; trip++)
        {
            left.AddRange([new WeakReference(MapManager.Instance), new WeakReference(UIPlay.Instance)]);
            Game.SailTo(trip % 2 == 0 ? 2 : 1).Advance(1);
        }
        return left;
    }
}
