/*
 * Checks how the server's answer to the time request reaches the caller. The answer is set before
 * boot, both callbacks write into the same list, and its single entry must be the time in UTC or
 * the text of an error.
 */
namespace Tidewick.Game.Tests.Framework;

public sealed class ServerTimeTests
{
    [Theory]
    [InlineData("""{"data":"2027-03-01T12:00:00+02:00"}""", "2027-03-01T10:00:00.0000000Z")]
    [InlineData("""{"data":"teatime","msg":"The clock has stopped"}""", "The clock has stopped")]
    [InlineData("""{"msg":"ignored"}""", "No data from server")]
    [InlineData("", "No data from server")]
    [InlineData("<html>", "Server error!")]
    public void Every_answer_reaches_exactly_one_callback(string body, string expected)
    {
        using var game = TestGame.Boot(new() { BeforeBoot = game => game.Services.Backend.Operator.Answer("/getUTCTime", body) });
        var heard = new List<string>();

        KeltoController.Instance.GetServerTime(time => heard.Add($"{time:O}"), heard.Add);
        game.Step(5);

        Assert.Equal([expected], heard);
    }
}
