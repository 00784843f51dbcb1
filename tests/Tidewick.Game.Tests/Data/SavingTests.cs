/*
 * Tests when and how DataController writes data.dat and the island files, and what a launch makes
 * of them. Harvest changes one value in each file, and the tuples Live and Stored show the pair in
 * memory and on disk, so a test can tell which half was written. StartKeptGame begins a game whose
 * changes are saved, while a later Start closes the running one and loads again. Faults come from
 * FaultyDisk, from folders put in place of files, or from Damage, and the writes are driven by
 * letting frames pass.
 */
using System.Text.Json;

namespace Tidewick.Game.Tests.Data;

public sealed class SavingTests : DataTest
{
    /// <summary>
    /// One cell serves every island, so Live answers for whichever island is current.
    /// </summary>
    private static readonly Vector2Int Cell = new(3, -5);

    private static (int Coins, bool Cleared) Live =>
        (DataWrapperItem.Coin, DataWrapperResource.GetResourceState(Cell).timeStampHarvest > 0);

    /// <summary>
    /// Reads both files anew at each use. A save without a coin line counts as 0 coins.
    /// </summary>
    private (int Coins, bool Cleared) Stored => (
        OnDisk<GameData>("data.dat").inventory.Find(line => line.id == "ss_003")?.countObscured ?? 0,
        OnDisk<MapState>("MAP_1.dat").resourceStates.Exists(cell => cell.timeStampHarvest > 0));

    [Fact]
    public void Changes_are_gathered_for_five_seconds_and_the_island_is_written_only_when_asked()
    {
        StartKeptGame();
        Data.gameData.inventory.Insert(0, new CountObject("ss_003", 5));
        DataWrapperResource.SetResourceHarvestTimestamp(Cell);
        DataController.SaveData(includeMap: false);
        Game.Advance(4.9);
        // Just under five seconds after the request neither file has changed.
        Assert.Equal((0, false), Stored);

        Game.Advance(0.2);
        // The island changed in memory too, but the request left it out, so its file still holds
        // the old state.
        Assert.Equal((5, false), Stored);

        DataController.SaveData();
        Game.Advance(5.2);
        Assert.Equal((5, true), Stored);
    }

    [Fact]
    public void A_game_left_before_the_first_kept_tutorial_starts_afresh_without_its_islands()
    {
        Start();
        Travel(2);
        Harvest();

        Start();
        Travel(2);

        // Both the coins and the second island are gone: a game that is not yet kept must leave no
        // island behind for the next one.
        Assert.Equal((0, false), Live);
    }

    [Fact]
    public void During_a_tutorial_nothing_is_written_and_closing_keeps_both_halves_of_its_snapshot()
    {
        StartKeptGame();
        Harvest();
        // The snapshot holds 5 coins and a cleared cell. Both are changed afterwards, so the
        // values loaded at the end show which version was written.
        Data.SaveBackUp();
        DataWrapperItem.Coin = 99;
        DataWrapperResource.GetResourceState(Cell).timeStampHarvest = 0;
        DataController.SaveData(includeMap: false);
        Game.Advance(12);
        // Twelve seconds cover two saving rounds, and the requested save was still held back.
        Assert.Equal((0, false), Stored);

        Start();

        Assert.Equal((5, true), Live);
    }

    [Theory]
    [InlineData("purchase")]
    [InlineData("journey")]
    public void A_purchase_or_a_journey_during_a_tutorial_writes_the_live_game(string what)
    {
        StartKeptGame();
        // Taken before the harvest, so writing the snapshot instead of the live game would give 0
        // coins and an uncleared cell.
        Data.SaveBackUp();
        Harvest();

        if (what == "purchase") Data.CheckSaveData(true);
        else Travel(2);

        Assert.Equal((5, true), Stored);
        // Both halves of the snapshot must be dropped, or a later close could put the older state
        // back over the live one.
        Assert.Equal("", Data.gameDataBackUp + Data.mapDataBackUp);
    }

    [Theory]
    [InlineData("data.dat")]
    [InlineData("MAP_1.dat")]
    public void A_full_disk_keeps_the_old_file_and_the_change_is_written_once_there_is_room(string file)
    {
        StartKeptGame();
        var before = File.ReadAllBytes(PathOf(file));
        var makeRoom = FaultyDisk.Block(PathOf(file));
        Harvest();
        Game.Advance(11);
        Assert.False(Data.CheckSaveData(true));
        Assert.Equal(before, File.ReadAllBytes(PathOf(file)));
        // Whichever file was refused, both halves stay marked as unsaved, so the next attempt
        // writes them together.
        Assert.True(Data.shouldSave && Data.shouldSaveMap);

        // Home cannot be reread from its file, which is still old, so leaving and returning has to
        // keep the unsaved island in memory.
        Travel(2);
        Travel(1);
        Assert.Equal((5, true), Live);

        // The player is on the other island when room is made, so the pending write has to reach
        // home's file although home is not current.
        Travel(2);
        makeRoom();
        Game.Advance(5.2);
        Assert.Equal((5, true), Stored);
    }

    [Fact]
    public void An_island_write_that_fails_in_the_background_is_tried_again()
    {
        StartKeptGame();
        var makeRoom = FaultyDisk.Block(PathOf("MAP_1.dat"));
        Harvest();
        Game.Advance(5.2);
        // The main save got through and the island did not, so the two files disagree until the
        // retry.
        Assert.Equal((5, false), Stored);

        makeRoom();
        // No new save is requested here; the failed write has to have marked the island for saving
        // again.
        Game.Advance(5.2);
        Assert.Equal((5, true), Stored);
    }

    // Whatever the way the disk refuses, the player is told until a write gets through again, and no unfinished file stays.
    [Theory]
    [InlineData("a full disk", "data.dat", "save_refused_full")]
    [InlineData("a folder where its draft goes", "data.dat", "save_refused_locked")]
    [InlineData("a folder in its place", "data.dat", "save_refused_in_the_way")]
    [InlineData("a folder in its place", "MAP_1.dat", "save_refused_in_the_way")]
    [InlineData("a folder in its place", Preferences.FileName, "save_refused_in_the_way")]
    public void A_write_the_disk_refuses_is_shown_until_one_gets_through(string fault, string file, string reason)
    {
        StartKeptGame();
        // Looked up with hidden objects included, since the notice is not showing before the
        // fault.
        var notice = Stage.FindAll<SaveNotice>(includeHidden: true).Single();
        var mend = Break(fault, PathOf(file));
        Harvest();
        // Gives the preferences file something to write, which the case that blocks it depends on.
        PlayerPrefController.PlayerName = "Emma";
        Game.Advance(5.2);
        Assert.Equal((true, reason), (notice.IsShowing, notice.ReasonKey));
        Assert.Empty(Directory.GetFiles(Game.Folder.Save, "*.tmp"));

        mend();
        Game.Advance(5.2);
        Assert.False(notice.IsShowing);
        Assert.Equal(((5, true), "Emma"), (Stored, StoredPreference("Strings", "PlayerName").GetString()));
    }

    // Nothing of the game can be kept from its very start, long before its first write would be refused.
    [Theory]
    [InlineData("data.dat")]
    [InlineData("MAP_1.dat")]
    public void A_folder_found_in_place_of_a_save_file_is_shown_from_the_start_until_it_goes(string file)
    {
        StartKeptGame();
        // The game has to be closed first, otherwise its closing save would meet the folder
        // instead of the launch.
        Game.Quit();
        File.Delete(PathOf(file));
        Directory.CreateDirectory(PathOf(file));
        Start();
        var notice = Stage.FindAll<SaveNotice>(includeHidden: true).Single();
        Assert.Equal((true, "save_refused_in_the_way"), (notice.IsShowing, notice.ReasonKey));

        Directory.Delete(PathOf(file));
        // One frame is enough, so the notice does not wait for the next five-second round.
        Game.Step(1);
        Assert.False(notice.IsShowing);
    }

    // The saver asks every frame whether the disk refused anything, and once five seconds are by whether anything is to be written.
    [Fact]
    public void An_idle_frame_that_waits_to_save_allocates_nothing()
    {
        StartKeptGame();
        // Lets the writes left from the start finish, so that the measured frames have nothing to
        // save.
        Game.Advance(5.2);

        var bytes = Enumerable.Range(0, 60).Select(_ => BytesAllocatedByFrame()).Order().ToList();
        // The middle value is used so that a stray allocation in some frames does not fail the
        // test; more than half must still allocate nothing.
        Assert.Equal(0, bytes[bytes.Count / 2]);
    }

    // A kill gives no chance to save on the way out, so a choice must not wait for a pause or a quit.
    [Fact]
    public void Preferences_reach_the_disk_with_the_save_and_wait_for_no_pause()
    {
        StartKeptGame();
        // Clears what the start left to write, so the values found below come from the changes
        // that follow.
        Game.Advance(5.2);
        PlayerPrefController.isAcceptPrivacy = 1;
        PlayerPrefController.PlayerName = "Emma";
        Travel(2);
        Game.Advance(5.2);

        Assert.Equal(
            (1, "Emma", 2),
            (StoredPreference("Ints", "is_accept_privacy").GetInt32(), StoredPreference("Strings", "PlayerName").GetString(),
                StoredPreference("Ints", "CurrentMap").GetInt32()));
    }

    // Frames of a second each, as on a machine under load, carry the game's clock only a third of a second each.
    [Fact]
    public void Five_seconds_between_writes_are_counted_by_the_clock_however_slow_the_frames()
    {
        StartKeptGame();
        Harvest();
        PlayerPrefController.PlayerName = "Emma";
        Game.Advance(5.2);
        DataWrapperItem.Coin += 5;
        DataController.SaveData(includeMap: false);
        PlayerPrefController.PlayerName = "Ann";

        Game.Step(4, frameSeconds: 1);
        // About four seconds have passed since the last write, so the files still hold the earlier
        // values.
        Assert.Equal((5, "Emma"), (Stored.Coins, StoredPreference("Strings", "PlayerName").GetString()));

        Game.Step(2, frameSeconds: 1);
        // Six seconds have passed by the clock but about two by the game's time, so a wait counted
        // in game time would not have written yet.
        Assert.Equal((10, "Ann"), (Stored.Coins, StoredPreference("Strings", "PlayerName").GetString()));
    }

    [Fact]
    public void Island_writes_land_in_order_and_a_read_waits_for_them()
    {
        StartKeptGame();
        for (var spin = 1; spin <= 20; spin++)
        {
            DataWrapperInfo.CurrentMap.wheelState.progress = spin;
            Data.SaveMap(1, mainThread: false);
        }

        // A read that did not wait, or writes that overtook one another, would give a number below
        // 20.
        Assert.Equal(20, RecordJson.FromJson<MapState>(Data.GetMapDataJSON(1)!).wheelState.progress);
    }

    /// <summary>
    /// The last four rows are readable frames, so they have to be rejected by their content,
    /// including JSON that parses but is not a whole record.
    /// </summary>
    [Theory]
    [InlineData("truncated")]
    [InlineData("empty")]
    [InlineData("garbage")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("{}")]
    [InlineData("""{"id": 1, "level": 5}""")]
    public void A_damaged_file_is_set_aside_and_what_it_held_starts_afresh(string damage)
    {
        StartKeptGame();
        Harvest();
        Travel(2);
        Harvest();

        var island = Damage("MAP_1.dat", damage);
        Start();
        // The 10 coins live in the main save and survive; home alone starts afresh.
        Assert.Equal((10, false), Live);

        var game = Damage("data.dat", damage);
        Start();
        Travel(2);
        // The second island's file was sound, but without the main save it belongs to a lost game
        // and is set aside as well.
        Assert.Equal((0, false), Live);
        // Home's damaged copy still holds the bytes from the first fault, so the second start did
        // not overwrite it.
        Assert.Equal(island, File.ReadAllBytes(PathOf("MAP_1.dat.damaged")));
        Assert.Equal(game, File.ReadAllBytes(PathOf("data.dat.damaged")));
        Assert.NotEmpty(OnDisk<MapState>("MAP_2.dat.damaged").resourceStates);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_flagged_as_mid_tutorial_is_read_from_its_backup_only_if_there_is_one(bool hasBackup)
    {
        StartKeptGame();
        // Copied before the harvest, so the backups hold 0 coins and an uncleared cell.
        if (hasBackup) File.Copy(PathOf("data.dat"), PathOf("data_backup.dat"));
        File.Copy(PathOf("MAP_1.dat"), PathOf("MAP_1_backup.dat"));
        Data.gameData.isPlayingTutorial = true;
        Harvest();

        Start();

        // The island's backup is there in both cases. Without one for the main save it is ignored,
        // so the two halves are taken from the same source.
        Assert.Equal(hasBackup ? (0, false) : (5, true), Live);
        Assert.False(Data.gameData.isPlayingTutorial);
    }

    [Fact]
    public void A_replacement_is_indexed_written_at_once_and_removes_only_the_old_save()
    {
        StartKeptGame();
        Travel(3);
        Travel(2);
        File.WriteAllText(PathOf("ads_data.dat"), "");
        File.WriteAllText(PathOf("data.dat.damaged"), "");
        var home = new MapState { id = 1, resourceStates = [new(Cell) { timeStampHarvest = 1 }] };

        // This save has no home island, so it is refused and the running game stays as it was.
        Assert.False(Data.ReplaceData(new GameData { level = 4, maps = [MapState.Fresh(2)] }));
        Assert.Equal((1, 2), (DataWrapperInfo.Level, DataWrapperInfo.CurrentMap.id));
        // The empty entry is skipped, and home is found by its id although it comes last in the
        // list.
        Assert.True(Data.ReplaceData(new GameData { inventory = [new("ss_003", 8)], maps = [null!, MapState.Fresh(2), home] }));
        Data.SaveAllData();

        Assert.Equal(((8, true), (8, true), 1), (Live, Stored, PlayerPrefController.CurrentMap));
        // MAP_3.dat and ads_data.dat belonged to the old save and are gone, while the damaged copy
        // is kept. Ordinal order puts capitals first.
        Assert.Equal(
            ["MAP_1.dat", "MAP_2.dat", "data.dat", "data.dat.damaged"],
            Directory.GetFiles(Game.Folder.Save, "*.dat*").Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void An_upload_takes_the_islands_entered_but_never_a_fresh_one_in_place_of_an_unreadable_one()
    {
        StartKeptGame();
        // An island that was never entered is given as a fresh one.
        Assert.Equal(RecordJson.ToJson(MapState.Fresh(2)), Data.GetMapDataJSON(2));
        foreach (var mapId in new[] { 2, 3, 1 })
        {
            Travel(mapId);
            // Marks the island as entered, which is what lets a later read tell an unreadable
            // island from a new one.
            DataWrapperMap.SetMapInitTimeStamp(mapId, Now);
        }
        Damage("MAP_2.dat", "truncated");
        Start();

        Data.LoadAllMap();

        Assert.Equal([1, 3], DataWrapperMap.GetAllMaps().Select(map => map.id));
        // Null instead of a fresh island, so an upload cannot replace progress with an empty
        // record.
        Assert.Null(Data.GetMapDataJSON(2));
    }

    [Fact]
    public void The_language_is_restored_and_the_level_is_logged_once_on_each_day()
    {
        int LevelLogs() => File.ReadLines(Path.Combine(Game.Folder.Services, "analytics.log")).Count(line => line.Contains("level_start"));
        Start();
        PlayerPrefController.CurrentLanguage = "Vietnamese (vi)";
        PlayerPrefController.PlayerName = "a|b";

        Start(away: TimeSpan.FromHours(1));
        // The code is taken from the brackets of the stored language, and the bar is stripped from
        // the name. Two starts within the day gave one log line.
        Assert.Equal(("vi", "ab", 1), (Translations.Selected.Code, PlayerPrefController.PlayerName, LevelLogs()));

        Start(away: TimeSpan.FromDays(1));
        Assert.Equal(2, LevelLogs());
    }

    /// <summary>
    /// Changes one value in each of the two files and asks for both to be saved, so a missing half
    /// shows up in Stored.
    /// </summary>
    private static void Harvest()
    {
        DataWrapperItem.Coin += 5;
        DataWrapperResource.SetResourceHarvestTimestamp(Cell);
        DataController.SaveData();
    }

    /// <summary>
    /// Sets up the fault and returns the action that ends it, so the test can mend any of them in
    /// the same way.
    /// </summary>
    private Action Break(string fault, string path)
    {
        switch (fault)
        {
            case "a full disk":
                // The fault passes by itself, so the returned action has nothing to undo.
                FaultyDisk.FillOnce(path);
                return () => { };
            case "a folder where its draft goes":
                return FaultyDisk.Block(path);
            default:
                // A folder cannot be created while a file has the same path. The returned Delete
                // removes the folder only while it is empty.
                File.Delete(path);
                return Directory.CreateDirectory(path).Delete;
        }
    }

    private long BytesAllocatedByFrame()
    {
        // The counter belongs to the current thread, so work done on other threads during the
        // frame is not included.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Game.Step();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// Parses the file again at each call, and a missing key throws, so a preference that was never
    /// written fails the test.
    /// </summary>
    private JsonElement StoredPreference(string type, string key) =>
        JsonDocument.Parse(File.ReadAllText(PathOf(Preferences.FileName))).RootElement.GetProperty(type).GetProperty(key);

    private byte[] Damage(string file, string how)
    {
        // Closing the game writes the save, so the damage has to come after it or it would be
        // overwritten.
        Game.Quit();
        return SaveDamage.Apply(PathOf(file), how);
    }
}
