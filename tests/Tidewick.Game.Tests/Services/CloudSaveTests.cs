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
        Assert.All(ConfigWrapperMap.GetAllMapDatas(), map => Assert.Equal(map.mapId, Stored<MapState>(game, $"Map_{map.mapId}").id));
        Assert.Empty(Stored<GameData>(game, "Main").maps);

        game.Restart();
        Assert.Equal("robin@tidewick.example", User?.Email);
        var token = Launch.Service<ISecureStorage>().Find("GoogleTokenId")!;
        Preferences.Save();
        Assert.DoesNotContain(game.Log, line => line.Text.Contains(token));
        Assert.DoesNotContain(
            Directory.GetFiles(game.Folder.Root, "*", SearchOption.AllDirectories), file => File.ReadAllText(file).Contains(token));

        DataWrapperInfo.Level = 3;
        var settings = game.OpenSettings();
        game.Click(settings.btnLogout);
        game.Advance(0.6);
        game.Click("Yes, log out");
        game.Advance(0.4);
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
        File.Delete(Documents(game).PathOf("Map_2", Robin));
        game.LogIn();
        var choice = game.Popup<ChooseDataPanel>();
        Assert.Equal(("Lv. 1", "0"), (choice.Local.textLevel.Text, choice.Local.Gems.Figure.Text));
        Assert.Equal(("Lv. 5", "77"), (choice.Cloud.textLevel.Text, choice.Cloud.Gems.Figure.Text));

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
        if (damage == "unreachable") documents.Failing.Add(collection);
        else if (damage == "missing") File.Delete(documents.PathOf(collection, Robin));
        else File.WriteAllText(documents.PathOf(collection, Robin), damage);
        var main = File.ReadAllText(documents.PathOf("Main", Robin));

        game.LogIn();
        Assert.Contains(DatabaseFailed, game.ShownTexts);
        Assert.Equal((false, null), (ChooseDataPanel.IsShowing, User));

        documents.Failing.Clear();
        game.Restart();
        game.Minimise(TimeSpan.FromMinutes(1));
        Assert.Equal(main, File.ReadAllText(documents.PathOf("Main", Robin)));
    }

    [Theory]
    [InlineData("quit", 5)]
    [InlineData("close", 1)]
    [InlineData("local", 1)]
    public void The_cloud_is_overwritten_only_once_the_player_has_answered(string answer, int cloudLevel)
    {
        using var game = WithCloudSave();
        game.LogIn();
        var choice = game.Popup<ChooseDataPanel>();
        if (answer == "close") game.Click(choice.Frame.CloseButton!);
        if (answer == "local") Array.ForEach<IElement>([choice.Local, choice.btnSave], game.Click);

        game.Restart();
        game.Minimise(TimeSpan.FromMinutes(1));

        Assert.Equal((cloudLevel, 1), (Stored<GameData>(game, "Main").level, DataWrapperInfo.Level));
        Assert.Equal(answer != "local", File.ReadAllText(Documents(game).PathOf("Map_3", Robin)).Contains("keepsake_3"));
    }

    [Fact]
    public void A_new_game_that_replaces_a_damaged_save_is_not_uploaded_over_the_cloud()
    {
        using var game = TestGame.Launch();
        DataWrapperInfo.Level = 5;
        game.LogIn();
        game.Quit();
        File.WriteAllText(Path.Combine(game.Folder.Save, DataController.fileName), "damaged");

        game.Reboot();
        game.WaitForIsland().Minimise(TimeSpan.FromMinutes(1));

        Assert.Equal((1, 5, null), (DataWrapperInfo.Level, Stored<GameData>(game, "Main").level, User));
    }

    [Fact]
    public void An_island_is_uploaded_under_its_own_id()
    {
        using var game = TestGame.Launch();
        game.LogIn();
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
        if (!cloudAgrees) Documents(game).Failing.Add("Main");

        game.OpenSettings();
        foreach (var caption in new[] { "Privacy", "Delete account", "Delete now", "Erase everything" })
        {
            game.Click(caption);
            game.Advance(0.6);
        }

        game.Advance(6);
        game.WaitForIsland();
        var kept = !cloudAgrees;
        Assert.Equal((kept ? 5 : 1, kept), (DataWrapperInfo.Level, User is not null));
        Assert.Equal(kept, Launch.Service<ISecureStorage>().Find("GoogleTokenId") is not null);
        Assert.Equal(kept, Launch.Service<ICloudAuth>().CurrentUser is not null);
        Assert.All(["Main", "Map_1", "Map_3"], collection => Assert.Equal(kept, File.Exists(Documents(game).PathOf(collection, Robin))));
    }

    [Fact]
    public void The_overlay_cannot_be_tapped_away_while_it_works_and_never_stays_for_good()
    {
        using var game = TestGame.Launch();
        var account = AccountTransactionController.Instance;
        FacebookController.Instance.LoginWithFaceBook();
        game.DoubleTap();
        game.Advance(70, frameSeconds: 0.25);
        Assert.True(account.Overlay.IsLive);

        game.Advance(6, frameSeconds: 0.25);
        Assert.False(account.Overlay.IsLive);
    }

    [Fact]
    public void An_Apple_sign_in_is_taken_up_again_and_leaves_no_secret_after_the_log_out()
    {
        using var game = TestGame.Launch(new TestSetup { BeforeBoot = _ => Launch.Current.Provide<IAppleSignIn>(new AgreeableApple()) });
        AppleSignInController.Instance.LoginWithAppleIdAndFirebase();
        game.Advance(0.5);
        Assert.Contains("Logged in successful", game.ShownTexts);

        game.Restart();
        Assert.Equal("apple-sandy", User?.UserId);
        AccountTransactionController.Instance.LogOut();
        Assert.All(["apple_token", "apple_auth_code", "apple_raw_nonce"], key => Assert.Null(Launch.Service<ISecureStorage>().Find(key)));
        Assert.False(AccountTransactionController.Instance.IsLoggedIn());
    }

    private static LocalDocuments Documents(TestGame game) => game.Services.Cloud.Documents;

    private static T Stored<T>(TestGame game, string collection) =>
        RecordJson.FromJson<T>(RecordJson.Member(File.ReadAllText(Documents(game).PathOf(collection, Robin)), "data")!);

    /// <summary>A new player on a device whose account holds a save of level 5 with four islands.</summary>
    private static TestGame WithCloudSave()
    {
        var game = TestGame.Launch();
        foreach (var mapId in new[] { 2, 3, 100 })
        {
            DataWrapperMap.SetMapInitTimeStamp(mapId, TimeManager.UnixTimeNow);
            DataWrapperInfo.CurrentMap = DataController.Instance.LoadMapData(mapId);
            DataWrapperLoot.AddLoot($"keepsake_{mapId}", [new("m_01", 1)], new Vector2Int(1, 1));
        }

        DataWrapperInfo.CurrentMap = DataController.Instance.LoadMapData(1);
        DataWrapperInfo.Level = 5;
        DataWrapperItem.AddItem(Constants.ID.GEM_ID, 77);
        DataController.SaveData();
        game.Restart();
        game.LogIn();
        game.StartOver();
        return game;
    }

    private sealed class AgreeableApple : IAppleSignIn
    {
        public void Login(string hashedNonce, Action<AppleIdCredential?> onCredential, Action<AppleError> onError) =>
            Launch.Post(() => onCredential(new AppleIdCredential("sandy", LocalAccount.All[1].NewToken(), "code")));

        public void QuickLogin(string hashedNonce, Action<AppleIdCredential?> onCredential, Action<AppleError> onError) =>
            Login(hashedNonce, onCredential, onError);

        public void GetCredentialState(string userId, Action<AppleCredentialState> onState, Action<AppleError> onError) =>
            Launch.Post(() => onState(AppleCredentialState.Authorized));

        public void Update() { }
    }
}
