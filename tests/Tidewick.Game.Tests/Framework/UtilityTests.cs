/*
 * Checks the shared helpers for text, time, JSON, enums and quest goals, most of them by a direct
 * call with fixed input. The tests on translations also put labels on the bench, since a label
 * must follow a change of language by itself. xUnit makes a new instance, and so a new bench, for
 * each case.
 */
namespace Tidewick.Game.Tests.Framework;

public sealed class UtilityTests : IDisposable
{
    private readonly Workbench bench = new();

    public void Dispose() => bench.Dispose();

    [Fact]
    public void Scrambling_twice_gives_the_text_back_and_the_key_repeats_every_seven_units()
    {
        // The palm takes two UTF-16 units, so the round trip must work on units and not on whole
        // characters.
        const string text = "{\"name\":\"Hải 🌴\"}";
        Assert.Equal(text, Utils.XOROperator(Utils.XOROperator(text)));
        // XOR with zero leaves the key itself, so eight zeros show its seven units and then the
        // first one again.
        Assert.Equal("seaglows", Utils.XOROperator(new string('\0', 8)));
    }

    [Theory]
    [InlineData(59, "00m 59s", "00h 00m 59s", "<color=#E42923>00m 59s</color>")]
    [InlineData(3599, "59m 59s", "00h 59m 59s", "<color=#E42923>59m 59s</color>")]
    [InlineData(3600, "1h 00m 00s", "01h 00m 00s", "<color=#FFFFFF>1h 00m</color>")]
    [InlineData(86399, "23h 59m 59s", "23h 59m 59s", "<color=#FFFFFF>23h 59m</color>")]
    [InlineData(90061, "25h 01m 01s", "1d 01h 01m", "<color=#FFFFFF>1d 01h 01m</color>")]
    public void Countdowns_change_their_units_at_the_hour_and_the_day(int seconds, string bySecond, string byDay, string coloured)
    {
        var label = Kit.Label();
        // 90061 is 86400 + 3600 + 60 + 1: one format counts on to 25 hours, the other starts a day
        // and drops the seconds. The label overrides the given white with red below 3600 s, which
        // is also a fifth of this totalTime.
        Utils.FormatTimeToDisplay(seconds, label, totalTime: 18000, "FFFFFF");
        Assert.Equal((bySecond, byDay, coloured), (Utils.FormatTimeSecond(seconds), Utils.FormatTimeDay(seconds), label.Text));
    }

    /// <summary>
    /// 86399 is the last second of a day. 86400 is itself a midnight and must give the one after
    /// it.
    /// </summary>
    [Fact]
    public void The_next_day_begins_at_the_following_midnight() =>
        Assert.Equal((86400, 172800), (Utils.GetNextDayUnixTime(86399), Utils.GetNextDayUnixTime(86400)));

    [Fact]
    public void Roman_numerals_cover_0_to_3999()
    {
        // 1994 is M + CM + XC + IV and so tries the subtractive pairs; 0 gives an empty text.
        Assert.Equal(["", "IV", "MCMXCIV", "MMMCMXCIX"], new[] { 0, 4, 1994, 3999 }.Select(Utils.ToRoman));
        Assert.Throws<ArgumentOutOfRangeException>(() => Utils.ToRoman(4000));
        Assert.Throws<ArgumentOutOfRangeException>(() => Utils.ToRoman(-1));
    }

    [Fact]
    public void Nonces_keep_to_their_alphabet_and_hash_to_lower_case_hex()
    {
        // The pattern leaves out the capital W. With 2000 characters, a stray one is very likely
        // to show.
        Assert.Matches("^[0-9A-VX-Za-z._-]{2000}$", Utils.GenerateRandomString(2000));
        // The expected start is that of the well-known SHA-256 digest of "abc".
        Assert.StartsWith("ba7816bf8f01cfea", Utils.GenerateSHA256NonceFromRawNonce("abc"));
    }

    /// <summary>
    /// .NET's own enum parsing would accept a text of digits such as "12", so the helper has to be
    /// stricter.
    /// </summary>
    [Theory]
    [InlineData("onlevelup")]
    [InlineData("12")]
    public void Only_an_exact_name_converts_to_a_member(string text) =>
        Assert.Throws<NotImplementedException>(() => Utils.ConvertStringToEnum<VekMessageType>(text));

    [Fact]
    public void Extremes_skip_nulls_prefer_the_earliest_and_never_throw()
    {
        string[] words = ["bb", null!, "cc", "a"];
        // "bb" and "cc" tie at two letters and the earlier wins. The lambda would throw on the
        // null, so it must not be called for it.
        Assert.Equal(("bb", "a"), (words.MaxBy(word => word.Length), words.MinBy(word => word.Length)));
        Assert.Equal(0, Array.Empty<int>().MaxBy(number => number));
    }

    [Fact]
    public void Arrays_are_written_bare_or_wrapped_and_read_back()
    {
        FunnelConfig[] steps = [new() { ID = "start", Priority = 3 }];
        // The array is written bare by default, and false wraps it in Items. Both readers below
        // get the bare form, the second time indented.
        Assert.Equal(("[]", "{\"Items\":[]}"), (JsonHelper.ArrayToJsonString<int>([]), JsonHelper.ArrayToJsonString<int>([], false)));
        Assert.Equivalent(steps, JsonHelper.ArrayFromJson<FunnelConfig>(JsonHelper.ArrayToJsonString(steps)));
        Assert.Equivalent(steps, JsonHelper.FromJsonString<FunnelConfig>(JsonHelper.ArrayToJsonString(steps, prettyPrint: true)));
    }

    /// <summary>
    /// The place of the amount depends on the type and, within type 0, on the kind of id. The last
    /// two cases must give an empty text and not an exception.
    /// </summary>
    [Theory]
    [InlineData(0, "b_11", "Collect from the Warm Spring ×3")]
    [InlineData(0, "r_001", "Clear 3 × Driftwood")]
    [InlineData(2, "b_11", "Build the Warm Spring to level 3")]
    [InlineData(3, "p_01", "Plant 3 Wheat")]
    [InlineData(3, "os_1", "Fill orders at the Trade Boat ×3")]
    [InlineData(5, "p_01", "")]
    [InlineData(1, "p", "")]
    public void Quest_goals_put_name_and_amount_where_their_template_wants_them(int type, string id, string expected) =>
        Assert.Equal(expected, GameUtils.GetQuestName(type, id, 3));

    [Fact]
    public void Texts_follow_the_language_and_fall_back_to_the_first_then_to_the_key()
    {
        // The second language gets a single key, so the other texts asked for below have to fall
        // back.
        Assets.OverrideText("Text/vi", """{"intro_skip":"Bỏ qua"}""");
        var label = bench.Scene.Add(Kit.Text("intro_skip"));
        Assert.Equal("Skip", label.Text);

        Assert.True(Translations.Select("Vietnamese (vi)"));

        Assert.Equal("Bỏ qua", label.Text);
        // An unknown key comes back as it is, with its placeholder unfilled. The asynchronous call
        // below gives a message instead.
        Assert.Equal(("Accept", "no_{0}"), (GameUtils.GetTranslateText("notice_accept"), GameUtils.GetTranslateText("no_{0}", "x")));
        GameUtils.GetTranslateTextAsync("nothing", text => label.Text = text);
        Assert.StartsWith("No translation found", label.Text);
    }

    [Fact]
    public void A_text_put_together_from_translations_follows_the_language_even_while_hidden_until_it_is_set()
    {
        Assets.OverrideText("Text/vi", """{"offer_more":"Thêm"}""");
        var (shown, hidden, set) = (bench.Scene.Add(Kit.Label()), bench.Scene.Add(Kit.Label()), bench.Scene.Add(Kit.Label()));
        foreach (var label in new[] { shown, hidden, set }) label.Follow(() => $"10% {GameUtils.GetTranslateText("offer_more")}");
        hidden.SetActive(false);
        // Setting a text by hand ends the following, so this label must ignore the new language.
        set.Text = "10%";

        Assert.True(Translations.Select("Vietnamese (vi)"));
        Assert.Equal(("10% Thêm", "10% More", "10%"), (shown.Text, hidden.Text, set.Text));

        hidden.SetActive(true);
        Assert.Equal("10% Thêm", hidden.Text);
    }
}
