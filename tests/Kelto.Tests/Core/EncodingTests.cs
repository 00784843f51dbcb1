/*
 * Pins down what goes over the wire and what the small helpers return. Requests are resolved
 * without being sent and their raw bytes compared, replies are read from fixed bytes, and the
 * locale test goes through the real backend.
 */
using System.Globalization;
using Kelto.Resolvers;

namespace Kelto.Tests;

public sealed class EncodingTests : IDisposable
{
    private readonly Client client = new();

    public void Dispose() => client.Dispose();

    [Fact]
    public void Logins_and_batches_are_packed_as_plain_arrays()
    {
        var request = new RequestInfo("http://host.test", "POST");
        var resolver = client.Core.GetRequestResolver();

        resolver.Resolve(
            request, new LoginInfo { appId = "a", deviceId = "d", version = "1", os = 1, processorCount = 8, systemMemorySize = 512 });
        // Fields without a value still take their place, since a plain array tells its fields
        // apart by position alone.
        Assert.Equal("9D" + "A161A164A13101A0" + "A7312E322E312E32" + "A0A0A0A0A0" + "08CD0200", Convert.ToHexString(request.bodyRaw));

        resolver.Resolve(request, [new EventItem("e", [new("n", 1), new("n", 2)]), new EventItem("f", null)]);
        Assert.Equal("92" + "92A16592" + "92A16EA131" + "92A16EA132" + "92A166C0", Convert.ToHexString(request.bodyRaw));
        Assert.Equal("", request.GetDataString());
    }

    /// <summary>
    /// Both replies give the same token, time and user. The short one stops there, so 10 and false
    /// are the defaults, and the long one has further items that are ignored.
    /// </summary>
    [Theory]
    [InlineData("93A17405A175", 10, false)]
    [InlineData("9AA17405A175191400C2C2C3920102", 25, true)]
    public void A_login_reply_may_be_shorter_or_longer_than_its_form(string hex, int batchSize, bool tracking)
    {
        var reply = KeltoSerializer.Deserialize<LoginResponse>(Convert.FromHexString(hex), client.Core.GetResolver())!;
        Assert.Equal(
            ("t", 5, "u", batchSize, tracking), (reply.accessToken, reply.utcTime, reply.userId, reply.logBatchSize, reply.allowTracking));
    }

    [Fact]
    public void Fractions_are_written_with_a_point_in_every_locale()
    {
        // Under this culture plain formatting would give 0,5 and 12,5, which makes a forgotten
        // invariant format visible.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        client.LogIn();
        Events.KeltoEventTimeline.GetActiveEventsData(12.5, null);
        client.Settle();

        Assert.Equal("0.5", new Parameter("value", 0.5).value);
        Assert.EndsWith("ratingPoint=12.5", client.Journal.Entries[^1].Url);
    }

    [Fact]
    public void The_small_utilities_keep_their_quirks()
    {
        // FormatTime counts in minutes, so 125 is 2 hours and 5 minutes, and leaves out zero
        // hours. FormatTimeSecond counts in seconds: 3725 is 3600 + 2 × 60 + 5.
        Assert.Equal(["59:00", "2:05:00", "00:59", "1:02:05"],
            [Utils.FormatTime(59), Utils.FormatTime(125), Utils.FormatTimeSecond(59), Utils.FormatTimeSecond(3725)]);
        // One day after the start of 2000 gives 86400, so the count begins there and not in 1970.
        Assert.Equal(86400, Utils.ConvertToUnixTime(new DateTime(2000, 1, 2)));
        Assert.Equal("hello", Utils.XOROperator(Utils.XOROperator("hello", "key"), "key"));
        Assert.StartsWith("ba7816bf8f01", Utils.GenerateSHA256NonceFromRawNonce("abc"));
        // The alphabet has no capital W, and 2000 characters are enough that one would almost
        // surely turn up.
        Assert.Matches("^[0-9A-VX-Za-z._-]{2000}$", Utils.GenerateRandomString(2000));
        Assert.Equal("tidewick", KeltoSettings.LoadSettings()?.appId);
    }
}
