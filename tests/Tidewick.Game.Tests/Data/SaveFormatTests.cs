/*
 * Pins the stored form of the save, from the bytes of the frame to the JSON inside it.
 * SaveFrame.Encode and Decode work on scrambled text, and Wrap and Unwrap are compared with the
 * platform's NrbfDecoder as a reference reader. The layout tests compare whole JSON strings, so a
 * renamed, added or reordered field fails them and signals that existing saves may read
 * differently.
 */
using System.Formats.Nrbf;

namespace Tidewick.Game.Tests.Data;

public sealed class SaveFormatTests : DataTest
{
    /// <summary>
    /// The stream header of 17 bytes, followed by the string record's type 06 and its object id 1.
    /// Numbers are little-endian, and the length of the text comes next.
    /// </summary>
    private const string Header = "00" + "01000000" + "FFFFFFFF" + "01000000" + "00000000" + "06" + "01000000";

    [Fact]
    public void A_frame_is_the_header_the_scrambled_text_and_an_end_record()
    {
        // '{' ^ 's' and '}' ^ 'e', the first two letters of the default key.
        Assert.Equal(Header + "02" + "0818" + "0B", Convert.ToHexString(SaveFrame.Encode("{}")));
        // The length is written seven bits at a time, lowest first: 300 is 2 * 128 + 44, which
        // gives 44 + 128 = AC and then 02.
        Assert.StartsWith(Header + "AC02", Convert.ToHexString(SaveFrame.Encode(new string('x', 300))));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    [InlineData(20_000)]
    public void Any_text_comes_back_and_bytes_after_the_end_record_are_ignored(int repeats)
    {
        // The three repeat counts need length prefixes of one, two and three bytes, and the
        // letters take from one to four bytes in UTF-8.
        var json = $$"""{"name":"{{string.Concat(Enumerable.Repeat("Đảo 🌴", repeats))}}"}""";

        Assert.Equal(json, SaveFrame.Decode([.. SaveFrame.Encode(json), 0xFF, 0x06, 0x01]));
    }

    [Fact]
    public void Frames_cut_short_run_on_or_with_a_broken_letter_read_as_any_reader_of_the_format_reads_them()
    {
        var whole = SaveFrame.Wrap(new string('x', 300) + "đ");
        var brokenLetter = whole.ToArray();
        // The last byte is the end record, so this one is the second byte of the letter đ; 0x41
        // cannot continue it, which leaves invalid UTF-8.
        brokenLetter[^2] = 0x41;
        // Replaces the end record with the start of another string record that has no content.
        byte[] anotherRecord = [.. whole[..^1], (byte)SerializationRecordType.BinaryObjectString];
        // The cuts drop the end record, then half of the last letter, then all of it, then part of
        // the text. Leaving 23 bytes ends the frame inside its two-byte length, and the last cut
        // leaves one byte.
        int[] cuts = [1, 2, 3, 100, whole.Length - 23, whole.Length - 1];
        byte[][] frames = [whole, brokenLetter, anotherRecord, .. cuts.Select(cut => whole[..^cut])];

        // An outcome is the text read or the name of the exception type, so both readers must also
        // fail in the same way.
        foreach (var frame in frames) Assert.Equal(Outcome(() => GeneralRead(frame)), Outcome(() => SaveFrame.Unwrap(frame)));

        static string GeneralRead(byte[] frame) => ((PrimitiveTypeRecord<string>)NrbfDecoder.Decode(new MemoryStream(frame))).Value;
        static string Outcome(Func<string> read)
        {
            try
            {
                return read();
            }
            catch (Exception failure)
            {
                return failure.GetType().Name;
            }
        }
    }

    [Fact]
    public void A_new_game_and_a_new_island_keep_their_stored_layout()
    {
        // Islands are left out of this text, so maps is empty while mapDataCount still says 1.
        // Amounts are stored as strings.
        Assert.Equal("""
            {"lighthouseState":{"currentPoint":0,"milestones":[],"lastMilestoneRewarded":0,"itemUnlock":0,"unlockRewarded":[]},
            "level":1,"exp":0,"energyAddTimeStamp":0,"unlockCharacter":[0],"maps":[],"inventory":[{"id":"ss_000","count":"70"}],
            "storage":[],"booster":[],"collection":[{"id":"Material","count":"0"},{"id":"Crop","count":"0"},{"id":"Tool","count":"0"}],
            "foods":[],"tutorials":[],"iapPackBought":[],"dialogs":[],"questsCompleted":[],"passiveTutorialCompleted":[],
            "isPlayingTutorial":false,"piggyBankState":{"target":0,"progress":0,"hasShowTut":false,"fullTimeStamp":0,"hideTimeStamp":0},
            "saleDeepSeaState":{"totalPacks":0,"initTimeStamp":0,"isCompleted":false,"currentPackIndex":0},"totalPlayTime":0,
            "dayPlayed":[],"firstDayTimeStamp":0,"mapDataCount":1,"totalAdsRewardWatched":0,"totalAdsFullWatched":0,
            "randomQuest":{"id":"t_01","count":"1"},"dailyQuestState":{"timeStampInit":0,"hasReceiveReward":false,"activeQuests":[]},
            "dailyQuestCompleted":[],"hasReplaceCloudZone":[],"growthPackClaim":[],"sideQuestStates":[],"mapInitTimeStamps":[],
            "firstIAPActive":false,"hasFirstIAPBoost":false,"checkFirstIAPBoost":false,"activeEvents":[],
            "finishedEventTriggerPoints":[],"liveopsDatas":[]}
            """.ReplaceLineEndings(""), new GameData { maps = [MapState.Fresh(1)] }.ToJsonWithoutMaps());
        // A new island has its own first bridge, br_2_0, unlocked from the start.
        Assert.Equal("""
            {"id":2,"mineralAdsInitTimeStamp":[],"bridgeStates":[{"id":"br_2_0","isUnlocked":true,"upgradeCompleted":[]}],
            "buildingStates":[],"toolStates":[],"resourceStates":[],"animalStates":[],"farmStates":[],"questStates":[],
            "questsCompleted":[],"orderSources":[],"loots":[],"clouds":[],"cloudStates":[],"achievement":[],"decoration":[],
            "wheelState":{"resetTimeStamp":0,"progress":0,"freeSpinToday":true,"adsSpinToday":0,"adsSpinOwed":0},
            "decorQuestState":{"level":0,"currentExp":0,"quests":[]}}
            """.ReplaceLineEndings(""), RecordJson.ToJson(MapState.Fresh(2)));
    }

    [Theory]
    [InlineData("""{"id":"a","count":"5"}""", 5)]
    [InlineData("""{"id":"a","count":" -3 "}""", -3)]
    [InlineData("""{"id":"a","count":7}""", 7)]
    [InlineData("""{"id":"a","count":"BW\u0002xx"}""", 12)] // "12c.." as early saves scrambled it
    [InlineData("""{"id":"a","count":"many"}""", 1)]
    [InlineData("""{"id":"a"}""", 1)]
    public void An_amount_is_always_read_and_written_back_as_plain_text(string json, int amount)
    {
        var item = RecordJson.FromJson<CountObject>(json);

        Assert.Equal($$"""{"id":"a","count":"{{amount}}"}""", RecordJson.ToJson(item));
        // Text without a number and a missing count both fall back to 1 and are logged. The
        // expected amount doubles as the sign of that fallback, so a row holding a genuine 1 would
        // not fit here.
        Assert.Equal(amount == 1, Logged("Can not parse value of"));
    }
}
