/*
 * Runs CrashVerb with three kills and a fixed seed, showing its report on failure.
 */
namespace Tidewick.Game.Tests.Data;

public sealed class CrashTests
{
    [Fact]
    public void A_process_killed_while_it_saves_loses_no_finished_write()
    {
        using var report = new StringWriter();

        Assert.True(CrashVerb.Run(kills: 3, seed: 1, report) == 0, report.ToString());
    }
}
