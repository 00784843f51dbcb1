/*
 * Exercises mail, gift codes, the mailing list and the update check as a game would call them,
 * each against the client's backend. Success and error callbacks are folded into one text, "ok" or
 * a code with its message, so a sequence of calls can be compared in one assertion. The backend
 * remembers what was used, redeemed or deleted, so repeating a call within a test is how the
 * once-only rules are checked. Where an answer must be unusable, the test replaces it through
 * client.Operator.
 */
using Kelto.Apps;
using Kelto.Sendy;
using Kelto.Validator;

namespace Kelto.Tests;

public sealed class ServiceTests : IDisposable
{
    private readonly Client client = new Client().LogIn();

    public void Dispose() => client.Dispose();

    [Fact]
    public void Mail_is_read_used_once_answered_and_deleted()
    {
        // No mail is written in "xx", yet the list must come back filled, since the rest of the
        // test works on it.
        var mails = Mails("xx");
        var (reward, question) =
            (mails.First(mail => mail.type == MailContentType.Reward), mails.First(mail => mail.type == MailContentType.Input));
        Assert.Equal(("""[{"id":"ss_000","count":"10"}]""", new DateTime(2027, 1, 4, 9, 0, 0)), (reward.reward, reward.GetCreatedAtTime()));
        Assert.NotEqual(mails[0].title, Mails("vi")[0].title);

        // The calls run in the order written. Using the reward again gives 200 in place of "ok",
        // and a blank answer is refused with 400 but leaves the question open for the real one.
        Assert.Equal(["ok", "ok", "200", "400 Please write an answer first", "ok", "ok"],
        [
            client.Outcome((done, fail) => KeltoMailBox.ReadMail(mails[0].id, done, fail)),
            client.Outcome((done, fail) => KeltoMailBox.UseMail(reward.id, done, fail)),
            client.Outcome((done, fail) => KeltoMailBox.UseMail(reward.id, done, fail)),
            client.Outcome((done, fail) => KeltoMailBox.SubmitInput(question.id, " ", done, fail)),
            client.Outcome((done, fail) => KeltoMailBox.SubmitInput(question.id, "Salt & Sail?", done, fail)),
            client.Outcome((done, fail) => KeltoMailBox.DeleteMails([mails[0].id], done, fail)),
        ]);

        // The ampersand and question mark are escaped; left bare, the ampersand would cut the
        // answer short at "Salt ".
        Assert.Single(client.Journal.Entries, entry => entry.Url.EndsWith("?inputValue=Salt%20%26%20Sail%3F"));
        // Submitting an answer marks the question as used, just as UseMail does for the reward.
        Assert.Equal([reward.id, question.id], Mails("en").Where(mail => mail.used).Select(mail => mail.id));
        Assert.Equal(mails.Length - 1, client.Ask<long>(KeltoMailBox.GetMailCount));
    }

    [Fact]
    public void A_trigger_point_brings_its_mail_once()
    {
        // Counts are compared with those taken beforehand, so the test does not depend on how much
        // mail a new player has. Both activations succeed, but only one mail is added.
        var before = client.Ask<KeltoMailBox.MailNumnberInfo?>(KeltoMailBox.GetMailNumber)!;
        for (var i = 0; i < 2; i++)
            Assert.Equal("ok", client.Outcome((done, fail) => KeltoMailBox.ActivatedTriggerPoint("level7", done, fail)));
        var after = client.Ask<KeltoMailBox.MailNumnberInfo?>(KeltoMailBox.GetMailNumber)!;
        Assert.Equal((before.Reward + 1, before.Total + 1), (after.Reward, after.Total));
    }

    [Fact]
    public void A_gift_code_pays_once_and_no_code_changes_the_route()
    {
        Assert.Equal("""[{"id":"ss_001","count":"20"}]""", Redeem("WELCOME"));
        Assert.Equal("! You have already used this giftcode", Redeem("WELCOME"));
        Assert.Equal("! This giftcode out of quota", Redeem("EARLYBIRD"));
        // The slash and question mark are sent as part of the code, so the backend looks it up and
        // finds no such gift code.
        Assert.Equal("! This giftcode does not exist", Redeem("../a?b"));
        // Cleared so that the check at the end sees only the codes that follow.
        client.Journal.Clear();

        // Dots are not changed by escaping, and a path segment of one or two dots is resolved away
        // in a URL, so these codes would reach another route. They are refused before anything is
        // sent.
        Assert.Equal(["! giftCode is blank!!", "! Invalid value", "! Invalid value"], [Redeem("  "), Redeem(".."), Redeem(".")]);
        Assert.Empty(client.Journal.Entries);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("<html>")]
    public void An_answer_without_a_gift_is_a_server_error(string answer)
    {
        // An object that holds no gift and a page that is not JSON give the player the same
        // message, although the reply's status was a success.
        client.Operator.Answer("/api/giftcode", answer);
        Assert.Equal("! Server error!", Redeem("WELCOME"));
    }

    [Fact]
    public void An_address_joins_and_leaves_the_list()
    {
        // The plus sign is deliberate: unescaped in a form it is read as a space, and the address
        // would be stored as a different one.
        const string Address = "ann+isle@example.com";
        Assert.Equal("ok", client.Outcome((done, fail) => KeltoSendy.Subscribe(Address, "Ann B", new() { ["level"] = "3" }, done, fail)));
        Assert.Equal(SendySubscribedStatus.Subscribed, Status());
        Assert.Equal("ok", client.Outcome((done, fail) => KeltoSendy.UnSubscribe(Address, done, fail)));
        Assert.Equal(SendySubscribedStatus.Unsubscribed, Status());
        Assert.Equal("ok", client.Outcome((done, fail) => KeltoSendy.Delete(Address, done, fail)));
        Assert.Equal(SendySubscribedStatus.None, Status());
        // The address is already gone, so a second deletion is reported as an error under status
        // 200.
        Assert.Equal("200", client.Outcome((done, fail) => KeltoSendy.Delete(Address, done, fail)));

        SendySubscribedStatus Status() =>
            client.Ask<SendySubscribedStatus>((done, fail) => KeltoSendy.CheckSubscribeStatus(Address, done, fail));
    }

    [Fact]
    public void The_update_check_needs_no_login_and_tells_none_from_unreadable()
    {
        // The client was logged in when the field was set; restarting it lets the update check run
        // before any login.
        client.Restart();
        // The callback for "no update" is passed and the one for an update is null. The next call
        // swaps them, so each answer has one callback that can accept it.
        Assert.Equal("ok", client.Outcome((none, fail) => KeltoApp.GetUpdate("en", null, none, fail)));

        client.Operator.Update = new AppUpdate(1, "9.0.0", "New islands", "https://example.com");
        Assert.Equal("New islands", client.Ask<UpdateInfo>((done, fail) => KeltoApp.GetUpdate("en", done, null, fail)).message);

        client.Operator.Answer("/api/app", "<html>");
        // An unreadable reply must not be taken for "no update", which would come back as "ok".
        Assert.StartsWith("200 ", client.Outcome((none, fail) => KeltoApp.GetUpdate("en", null, none, fail)));
    }

    private MailBoxItem[] Mails(string language) =>
        client.Ask<MailBoxItem[]?>((done, fail) => KeltoMailBox.GetMails(done, language, fail))!;

    /// <summary>
    /// Both callbacks end the same wait. An error is marked with "! " in front, so rewards and
    /// refusals can be compared as plain text.
    /// </summary>
    private string Redeem(string code) =>
        client.Ask<string>((done, _) => ValidatorGiftCode.RedeemGiftCode(code, done, error => done($"! {error}")));
}
