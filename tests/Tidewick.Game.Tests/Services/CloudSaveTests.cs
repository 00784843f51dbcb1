/*
 * Checks signing in and out, the copy of the save kept in the cloud, and what happens when a local
 * save, an island or a cloud document is damaged. Tests drive the real screens, then compare the
 * game's state with the documents on disk, one collection for the main save and one for each
 * island. Keepsake loot marks an island's data, so a search for its name tells which copy
 * survived. Minimising the game gives it a chance to upload, so it is done wherever an upload must
 * or must not overwrite the cloud. WithCloudSave prepares a rich cloud save beside an empty
 * device.
 */
using Tidewick.Game.Tests.Data;
using Tidewick.Local;

namespace Tidewick.Game.Tests.Services;

public sealed class CloudSaveTests
{
    private const string Robin = "google-robin";
    private const string DatabaseFailed = "Failed to access Database. Try again later";

    private static CloudUser? User => FirebaseServiceController.Instance.firebaseUser;

    [Fact]
    public void A_player_cancels_logs_in_is_remembered_and_logs_out()
    {
        using var game = TestGame.Launch();
        game.LogIn("Cancel");
        Assert.Contains("Failed to log in Google. Try again later", game.ShownTexts);
        Assert.Null(User);
        game.DoubleTap();

        game.LogIn();
        Assert.Contains("Logged in successful", game.ShownTexts);
        Assert.Contains("Data has saved\n\nDouble tap to close", game.ShownTexts);
        // Each configured island has a document of its own, and the main document is stored with
        // its list of islands empty.
        Assert.All(ConfigWrapperMap.GetAllMapDatas(), map => Assert.Equal(map.mapId, Stored<MapState>(game, $"Map_{map.mapId}").id));
        Assert.Empty(Stored<GameData>(game, "Main").maps);

        game.Restart();
        Assert.Equal("robin@tidewick.example", User?.Email);
        var token = Launch.Service<ISecureStorage>().Find("GoogleTokenId")!;
        // Writes the preferences out first, so the search through the game's files covers them as
        // well. The token may be in the secure store but in neither the log nor a file.
        Preferences.Save();
        Assert.DoesNotContain(game.Log, line => line.Text.Contains(token));
        Assert.DoesNotContain(
            Directory.GetFiles(game.Folder.Root, "*", SearchOption.AllDirectories), file => File.ReadAllText(file).Contains(token));

        // Changed after the last upload and not saved by hand, so finding level 3 in the cloud at
        // the end shows that logging out uploads first.
        DataWrapperInfo.Level = 3;
        var settings = game.OpenSettings();
        game.Click(settings.btnLogout);
        game.Advance(0.6);
        game.Click("Yes, log out");
        game.Advance(0.4);
        // The login button must not be live yet 0.4 s after the confirmation; 0.7 s later it can
        // be clicked.
        Assert.False(settings.btnLogin.IsLive);
        game.Advance(0.7);
        Assert.Equal((true, false), (TestGame.CanClick(settings.btnLogin), settings.loginIcon.IsLive));
        Assert.Equal(3, Stored<GameData>(game, "Main").level);

        game.Restart();
        Assert.Null(User);
    }

    [Fact]
    public void The_cloud_save_comes_back_on_an_empty_folder_with_every_island_that_has_a_document()
    {
        using var game = WithCloudSave();
        // An island without a document counts as never visited and does not spoil the offer, so
        // islands 3 and 100 must still come back. The home island is different: the next test
        // shows that without it the save is refused.
        File.Delete(Documents(game).PathOf("Map_2", Robin));
        game.LogIn();
        var choice = game.Popup<ChooseDataPanel>();
        Assert.Equal(("Lv. 1", "0"), (choice.Local.textLevel.Text, choice.Local.Gems.Figure.Text));
        Assert.Equal(("Lv. 5", "77"), (choice.Cloud.textLevel.Text, choice.Cloud.Gems.Figure.Text));

        // Nothing has been chosen yet, so this click must settle nothing. The trip to the
        // background then tempts the game to upload, and the panel must still be there to take the
        // real choice.
        game.Click(choice.btnSave);
        game.Minimise(TimeSpan.FromMinutes(1));
        game.Click(choice.Cloud);
        game.Click(choice.btnSave);
        game.WaitUntil(() => choice.IsDestroyed);
        game.WaitForIsland();
        Assert.Equal(5, Stored<GameData>(game, "Main").level);

        game.Reboot();
        game.WaitForIsland();
        Assert.Equal((5, 77), (DataWrapperInfo.Level, DataWrapperItem.Gem));
        Assert.Contains("keepsake_100", DataController.Instance.GetMapDataJSON(100));
        game.UnlockIsland(3);
        game.SailTo(3);
        Assert.Contains("keepsake_3", RecordJson.ToJson(DataWrapperInfo.CurrentMap));
    }

    [Theory]
    [InlineData("Main", "unreachable")]
    [InlineData("Main", """{"data": "{}"}""")]
    [InlineData("Map_1", "missing")]
    [InlineData("Map_3", "unreachable")]
    [InlineData("Map_3", """{"data": "{\"id\": 3, "}""")]
    [InlineData("Map_3", """{"data": "{\"id\": 1}"}""")]
    public void A_cloud_save_that_cannot_be_read_whole_is_neither_offered_nor_overwritten(string collection, string damage)
    {
        using var game = WithCloudSave();
        var documents = Documents(game);
        // The damage is either one of two words or the new text of the document itself. The texts
        // cover a main save with nothing in it, an island cut off mid-record and an island
        // document that carries another island's id.
        if (damage == "unreachable") documents.Failing.Add(collection);
        else if (damage == "missing") File.Delete(documents.PathOf(collection, Robin));
        else File.WriteAllText(documents.PathOf(collection, Robin), damage);
        // Read after the damage is done, so the comparison at the end also holds for a main
        // document that is itself the damaged one.
        var main = File.ReadAllText(documents.PathOf("Main", Robin));

        game.LogIn();
        Assert.Contains(DatabaseFailed, game.ShownTexts);
        Assert.Equal((false, null), (ChooseDataPanel.IsShowing, User));

        // The documents answer again from here. An upload would now succeed, so the unchanged main
        // document shows that none was made for a player whose sign-in had failed.
        documents.Failing.Clear();
        game.Restart();
        game.Minimise(TimeSpan.FromMinutes(1));
        Assert.Equal(main, File.ReadAllText(documents.PathOf("Main", Robin)));
    }

    [Theory]
    [InlineData("quit", 5)]
    [InlineData("close", 5)]
    [InlineData("local", 1)]
    public void The_cloud_is_overwritten_only_once_the_player_has_answered_and_is_asked_again_until_then(string answer, int cloudLevel)
    {
        using var game = WithCloudSave();
        game.LogIn();
        var choice = game.Popup<ChooseDataPanel>();
        // "quit" has no line of its own: the panel is simply left open when the game restarts.
        // "close" dismisses it without an answer, and only "local" gives one.
        if (answer == "close") game.Click(choice.Frame.CloseButton!);
        if (answer == "local") Array.ForEach<IElement>([choice.Local, choice.btnSave], game.Click);
        game.Minimise(TimeSpan.FromMinutes(1));

        game.Restart();
        game.Minimise(TimeSpan.FromMinutes(1));

        // The device stays at level 1 in each case. The cloud keeps level 5 until the local save
        // is chosen, and then its island 3 loses the keepsake as well.
        Assert.Equal((cloudLevel, 1), (Stored<GameData>(game, "Main").level, DataWrapperInfo.Level));
        Assert.Equal(answer != "local", File.ReadAllText(Documents(game).PathOf("Map_3", Robin)).Contains("keepsake_3"));
        Assert.Equal((answer != "local", true), (ChooseDataPanel.IsShowing, User is not null));
        if (answer == "local") return;

        // The question came back after the restart. Taking the cloud copy this time must bring
        // level 5 to the device and leave it in the cloud.
        choice = game.Popup<ChooseDataPanel>();
        Array.ForEach<IElement>([choice.Cloud, choice.btnSave], game.Click);
        game.WaitUntil(() => choice.IsDestroyed);
        game.WaitForIsland();
        Assert.Equal((5, 5), (DataWrapperInfo.Level, Stored<GameData>(game, "Main").level));
    }

    [Theory]
    [InlineData("truncated", "en", "Your save could not be read, so a new game has begun.")]
    [InlineData("garbage", "vi", "Không đọc được bản lưu của bạn, nên một ván mới đã bắt đầu.")]
    [InlineData("empty", "en", "Your save could not be read")]
    [InlineData("not json", "vi", "Không đọc được bản lưu")]
    [InlineData("{}", "en", "Your save could not be read")]
    public void A_damaged_game_is_told_of_and_a_player_still_signed_in_is_offered_the_cloud_copy(
        string damage, string language, string told)
    {
        using var game = TestGame.Launch(new TestSetup { Language = language });
        // Set before signing in, so that the upload at login puts level 5 in the cloud.
        DataWrapperInfo.Level = 5;
        game.LogIn();
        game.DoubleTap();
        // The game must be closed before the file is damaged, or its own next save could write
        // over the damage.
        game.Quit();
        var path = Path.Combine(game.Folder.Save, DataController.fileName);
        var damaged = SaveDamage.Apply(path, damage);

        game.Reboot();
        game.WaitForIsland();
        var notice = game.Popup<DamagedSavePopup>();
        Assert.Contains(game.ShownTexts, text => text.StartsWith(told, StringComparison.Ordinal));
        // The new game at level 1 gets a chance to upload while the notice is still open; the
        // cloud must keep level 5.
        game.Minimise(TimeSpan.FromMinutes(1));
        Assert.Equal((1, 5, true), (DataWrapperInfo.Level, Stored<GameData>(game, "Main").level, User is not null));
        // The unreadable file is kept byte for byte beside the save, with a suffix added to its
        // name.
        Assert.Equal(damaged, File.ReadAllBytes(path + ".damaged"));

        game.Click(notice.btnOk);
        var choice = game.Popup<ChooseDataPanel>();
        // Only the last character is compared, because the label in front of the level depends on
        // the language. That works as both levels have one digit.
        Assert.Equal(("1", "5"), (choice.Local.textLevel.Text[^1..], choice.Cloud.textLevel.Text[^1..]));
        Array.ForEach<IElement>([choice.Cloud, choice.btnSave], game.Click);
        game.WaitUntil(() => choice.IsDestroyed);
        game.WaitForIsland();
        Assert.Equal((5, false), (DataWrapperInfo.Level, DamagedSavePopup.IsShowing));
    }

    [Theory]
    [InlineData("truncated", "cloud", true, true, false)]
    [InlineData("garbage", "fresh", false, false, false)]
    [InlineData("""{"id": 1, "level": 5}""", "close", false, true, true)]
    [InlineData("[1,2]", "signed out", false, true, false)]
    public void A_damaged_island_is_told_of_and_its_cloud_copy_is_kept_until_the_player_has_answered(
        string damage, string answer, bool restored, bool cloudKept, bool askedAgain)
    {
        using var game = TestGame.Launch();
        game.LogIn();
        game.DoubleTap();
        DataWrapperLoot.AddLoot("keepsake_1", [new("m_01", 1)], new Vector2Int(1, 1));
        // The house level gives a second sign of recovery. It raises the energy limit, so the
        // restored island must also bring that figure back, not just its stored text.
        DataWrapperBuilding.GetBuildingState(Constants.ID.MAIN_HOUSE_ID).level = 2;
        DataWrapperBuilding.CalculateMaxEnergy();
        var upgraded = DataWrapperInfo.MaxEnergy;
        game.Minimise(TimeSpan.FromMinutes(1));
        // Comes after the upload, so the cloud does hold a copy. With nobody signed in, though,
        // the notice must not offer it.
        if (answer == "signed out") AccountTransactionController.Instance.LogOut();
        game.Quit();
        SaveDamage.Apply(Path.Combine(game.Folder.Save, "MAP_1.dat"), damage);

        game.Reboot();
        game.WaitForIsland();
        var notice = game.Popup<DamagedSavePopup>();
        Assert.Contains(game.ShownTexts, text => text.StartsWith("The save of Tidewick could not be read", StringComparison.Ordinal));
        Assert.Equal(answer != "signed out", notice.btnCloud.IsLive);
        game.Minimise(TimeSpan.FromMinutes(1));
        // No answer has been given yet, so the upload attempt just made must have left the
        // island's cloud copy alone.
        Assert.Contains("keepsake_1", File.ReadAllText(Documents(game).PathOf("Map_1", Robin)));

        game.Click(answer switch
        {
            "cloud" => notice.btnCloud,
            "fresh" => notice.btnFresh,
            "close" => notice.Frame.CloseButton!,
            _ => notice.btnOk,
        });
        if (answer == "cloud") game.WaitUntil(() => notice.IsDestroyed);
        game.WaitForIsland();
        game.Minimise(TimeSpan.FromMinutes(1));
        Assert.Equal((restored, restored), (RecordJson.ToJson(DataWrapperInfo.CurrentMap).Contains("keepsake_1"), DataWrapperInfo.MaxEnergy == upgraded));
        // Starting fresh is the one answer that lets the damaged island's cloud copy be replaced.
        // Closing the notice keeps the copy and brings the question back after a restart; signed
        // out, the copy is kept and the question does not return.
        Assert.Equal(cloudKept, File.ReadAllText(Documents(game).PathOf("Map_1", Robin)).Contains("keepsake_1"));

        game.Restart();
        Assert.Equal((askedAgain, restored), (DamagedSavePopup.IsShowing, DataController.Instance.GetMapDataJSON(1)!.Contains("keepsake_1")));
    }

    [Fact]
    public void An_island_damaged_while_away_is_told_of_on_arrival_and_its_cloud_copy_comes_back()
    {
        using var game = TestGame.Launch();
        game.LogIn();
        game.DoubleTap();
        game.UnlockIsland(3);
        game.SailTo(3);
        DataWrapperLoot.AddLoot("keepsake_3", [new("m_01", 1)], new Vector2Int(1, 1));
        game.SailTo(1);
        game.Quit();
        // The player was back home at the quit, so the damaged island is not the one loaded at
        // start. No notice may appear until the player sails there.
        SaveDamage.Apply(Path.Combine(game.Folder.Save, "MAP_3.dat"), "garbage");

        game.Reboot();
        game.WaitForIsland();
        Assert.False(DamagedSavePopup.IsShowing);
        game.SailTo(3);
        var notice = game.Popup<DamagedSavePopup>();
        Assert.Contains(game.ShownTexts, text => text.StartsWith("The save of Amberfall could not be read", StringComparison.Ordinal));
        game.Click(notice.btnCloud);
        game.WaitUntil(() => notice.IsDestroyed);
        game.WaitForIsland(3);

        Assert.Contains("keepsake_3", RecordJson.ToJson(DataWrapperInfo.CurrentMap));
        Assert.Contains("keepsake_3", DataController.Instance.GetMapDataJSON(3));
    }

    [Fact]
    public void An_island_is_uploaded_under_its_own_id()
    {
        using var game = TestGame.Launch();
        game.LogIn();
        // Only the preference changes; the island in memory is still the one loaded at launch. The
        // upload must not store that island's data in the document of island 3.
        PlayerPrefController.CurrentMap = 3;
        game.Minimise(TimeSpan.FromMinutes(1));

        Assert.Equal(3, Stored<MapState>(game, "Map_3").id);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Deleting_the_account_erases_both_saves_or_nothing(bool cloudAgrees)
    {
        using var game = TestGame.Launch();
        DataWrapperInfo.Level = 5;
        game.LogIn();
        game.DoubleTap();
        // Set after the login, so that signing in and the first upload succeed and only the
        // deletion is refused.
        if (!cloudAgrees) Documents(game).Failing.Add("Main");

        game.OpenSettings();
        foreach (var caption in new[] { "Privacy", "Delete account", "Delete now", "Erase everything" })
        {
            game.Click(caption);
            // Gives each screen time to open before the next caption is clicked.
            game.Advance(0.6);
        }

        game.Advance(6);
        game.WaitForIsland();
        var kept = !cloudAgrees;
        Assert.Equal((kept ? 5 : 1, kept), (DataWrapperInfo.Level, User is not null));
        Assert.Equal(kept, Launch.Service<ISecureStorage>().Find("GoogleTokenId") is not null);
        Assert.Equal(kept, Launch.Service<ICloudAuth>().CurrentUser is not null);
        // Only the main collection refuses, yet the islands must stay too: a deletion that cannot
        // finish may not leave half a save.
        Assert.All(["Main", "Map_1", "Map_3"], collection => Assert.Equal(kept, File.Exists(Documents(game).PathOf(collection, Robin))));
    }

    [Fact]
    public void The_overlay_cannot_be_tapped_away_while_it_works_and_never_stays_for_good()
    {
        using var game = TestGame.Launch();
        var account = AccountTransactionController.Instance;
        FacebookController.Instance.LoginWithFaceBook();
        // A double tap closes the overlay once a login has finished; here the login is still
        // pending, so it must do nothing.
        game.DoubleTap();
        game.Advance(70, frameSeconds: 0.25);
        Assert.True(account.Overlay.IsLive);

        // The overlay is still up at 70 s and must be gone by 76 s, so its time limit falls
        // between the two.
        game.Advance(6, frameSeconds: 0.25);
        Assert.False(account.Overlay.IsLive);
    }

    [Fact]
    public void An_Apple_sign_in_is_taken_up_again_and_leaves_no_secret_after_the_log_out()
    {
        // The sign-in service is provided before the game boots, so that it is there when the
        // controllers start.
        using var game = TestGame.Launch(new TestSetup { BeforeBoot = _ => Launch.Current.Provide<IAppleSignIn>(new AgreeableApple()) });
        AppleSignInController.Instance.LoginWithAppleIdAndFirebase();
        game.Advance(0.5);
        Assert.Contains("Logged in successful", game.ShownTexts);

        game.Restart();
        // The account id joins the provider's name to the user id in the credential, which was
        // "sandy".
        Assert.Equal("apple-sandy", User?.UserId);
        AccountTransactionController.Instance.LogOut();
        // The log out must clear each key of its own; being signed out is not enough if one of
        // them stays in the secure store.
        Assert.All(["apple_token", "apple_auth_code", "apple_raw_nonce"], key => Assert.Null(Launch.Service<ISecureStorage>().Find(key)));
        Assert.False(AccountTransactionController.Instance.IsLoggedIn());
    }

    private static LocalDocuments Documents(TestGame game) => game.Services.Cloud.Documents;

    /// <summary>
    /// The data member of a document is itself JSON text, so it is taken out as a string first and
    /// then parsed as a record. It must be present, or the parser is handed null.
    /// </summary>
    private static T Stored<T>(TestGame game, string collection) =>
        RecordJson.FromJson<T>(RecordJson.Member(File.ReadAllText(Documents(game).PathOf(collection, Robin)), "data")!);

    /// <summary>A new player on a device whose account holds a save of level 5 with four islands.</summary>
    private static TestGame WithCloudSave()
    {
        var game = TestGame.Launch();
        foreach (var mapId in new[] { 2, 3, 100 })
        {
            DataWrapperMap.SetMapInitTimeStamp(mapId, TimeManager.UnixTimeNow);
            // Each island is made current before its loot is added, so the keepsake lands in that
            // island's data and not in the home island's.
            DataWrapperInfo.CurrentMap = DataController.Instance.LoadMapData(mapId);
            DataWrapperLoot.AddLoot($"keepsake_{mapId}", [new("m_01", 1)], new Vector2Int(1, 1));
        }

        // Home is made current again before saving, so the prepared player ends up there and not
        // on island 100.
        DataWrapperInfo.CurrentMap = DataController.Instance.LoadMapData(1);
        DataWrapperInfo.Level = 5;
        DataWrapperItem.AddItem(Constants.ID.GEM_ID, 77);
        DataController.SaveData();
        game.Restart();
        game.LogIn();
        // Comes after the login has uploaded everything, so the device is emptied while the cloud
        // keeps its copy. The caller has to sign in again.
        game.StartOver();
        return game;
    }

    private sealed class AgreeableApple : IAppleSignIn
    {
        /// <summary>
        /// The credential is posted instead of being handed over inside the call. The error
        /// callback is left unused, so this sign-in does not fail.
        /// </summary>
        public void Login(string hashedNonce, Action<AppleIdCredential?> onCredential, Action<AppleError> onError) =>
            Launch.Post(() => onCredential(new AppleIdCredential("sandy", LocalAccount.All[1].NewToken(), "code")));

        public void QuickLogin(string hashedNonce, Action<AppleIdCredential?> onCredential, Action<AppleError> onError) =>
            Login(hashedNonce, onCredential, onError);

        /// <summary>
        /// Reports the account as still authorised whatever the user id, which lets the session be
        /// taken up again after a restart.
        /// </summary>
        public void GetCredentialState(string userId, Action<AppleCredentialState> onState, Action<AppleError> onError) =>
            Launch.Post(() => onState(AppleCredentialState.Authorized));

        public void Update() { }
    }
}
