/*
 * Checks KeltoUser's static calls from the outside, through a Client that xUnit makes afresh for
 * each test with the class and that is disposed after it. Most tests log in, make a call and wait
 * for its answer with Ask, which turns the done and fail callbacks into a returned value. Writes
 * have no answer to wait for, so Settle is called before their effect is read.
 */
namespace Kelto.Tests;

public sealed class UserTests : IDisposable
{
    private readonly Client client = new();

    public void Dispose() => client.Dispose();

    [Fact]
    public void Writes_made_before_login_or_offline_are_all_sent()
    {
        KeltoUser.SetUserProperties([new Property(PropertyPreset.fcmToken, "token"), new(PropertyPreset.scene, "Splash")]);
        KeltoUser.SetCustomData(new() { ["level"] = 3, ["gem"] = 9 });
        KeltoUser.SetUserProperties([new Property(PropertyPreset.scene, "MAP_1")]);
        client.LogIn();
        client.Device.IsOnline = false;
        // The same value is refused for name but kept for email, and the entry with the empty key
        // does no harm to its neighbours.
        KeltoUser.SetUserProperties(new Dictionary<string, object?> { ["name"] = "a|b", [""] = 1, ["email"] = "a|b" });
        client.Settle();
        client.Device.IsOnline = true;
        client.Settle();

        var stored = client.Ask<UserProperties>(KeltoUser.GetProperties);
        Assert.Equal(("token", "MAP_1", "a|b", null), (stored.fcmToken, stored.scene, stored.email, stored.name));
        Assert.Equal("""{"level":3}""", client.Ask<string>((done, fail) => KeltoUser.GetCustomData(["level"], done, fail)));
        Assert.Equal(
            """{"scene":"MAP_1"}""", client.Ask<string>((done, fail) => KeltoUser.GetProperties([PropertyPreset.scene], done, fail)));
        Assert.Contains("Invalid character in a|b", client.Lines);
        Assert.Empty(client.Failures);
    }

    [Fact]
    public void An_invitation_link_carries_the_players_code_and_a_new_player_has_invited_nobody()
    {
        client.LogIn();
        var code = client.Ask<string>((done, _) => KeltoUser.GetInviteCode(done));
        var link = client.Ask<string>((done, _) => KeltoUser.GetInviteLink(done));

        Assert.Equal($"inviteCode%3d{code}", client.Ask<string>((done, _) => KeltoUser.GetInviteReferrerCode(done)));
        Assert.Equal($"inviteCode={code}", KeltoUser.GetReferrer(link), ignoreCase: true);
        Assert.Equal("", KeltoUser.GetReferrer("no link"));
        Assert.Equal(0, client.Ask<int>((done, _) => KeltoUser.GetInviteCount(done)));
    }

    [Fact]
    public void A_deep_link_is_reported_once_after_login()
    {
        KeltoUser.SendDeepLink("tidewick://open?early=1");
        client.LogIn();
        // Only the second link is reported: the first has no query, and the third comes after one
        // has been sent. The query is escaped whole, so a=1&b=2 becomes a%3D1%26b%3D2.
        Array.ForEach(["no link", "tidewick://open?a=1&b=2", "tidewick://open?late=1"], KeltoUser.SendDeepLink);
        client.Settle();
        Assert.EndsWith("?referrer=a%3D1%26b%3D2", Assert.Single(client.Journal.To("/api/user/log")).Url);
    }
}
