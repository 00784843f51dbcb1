/*
 * Takes the test game to the menus, account panels, mailbox, gift codes and profile. Playing
 * launches a game and hands it to Then, which runs one step, advances by 0.8 and returns the same
 * game, so screens are chains of steps. Many screens start from another one, such as LogOut from
 * SignedIn, and a change to the earlier screen carries into all that build on it.
 * RestartWithDamaged covers the screens that need a spoilt save file on disk.
 */
namespace Tidewick.Tools;

/// <summary>The top menu and everything behind it, the profile, and signing in.</summary>
public static class ServiceScreens
{
    [GalleryScreen]
    public static TestGame TopMenu() => Playing(game =>
    {
        // The level is set first because the menu is then handed the level-up message directly,
        // and its handler should find level 7. Single throws unless exactly one such menu is on
        // the stage.
        DataWrapperInfo.Level = 7;
        var menu = Stage.FindAll<ButtonExpandTop>().Single();
        menu.Handle(new Message(VekMessageType.OnLevelUp));
        game.Click(menu.btnExpand);
    });

    [GalleryScreen]
    public static TestGame Settings() => Playing(game => game.Click(game.OpenSettings().btnCopy));

    [GalleryScreen]
    public static TestGame Language() => Playing(_ => LanguagePanel.Instance.Show());

    /// <summary>
    /// Opening and clicking are separate steps, so the settings get their 0.8 to appear before the
    /// text is clicked.
    /// </summary>
    [GalleryScreen]
    public static TestGame LanguageOverSettings() => Playing(game => game.OpenSettings()).Then(game => game.ClickText("language_title"));

    [GalleryScreen]
    public static TestGame Privacy() => Playing(_ => PrivacySetting.Instance.Show());

    [GalleryScreen]
    public static TestGame PrivacyAdverts() => Privacy().Then(game => game.ClickText("privacy_adverts"));

    /// <summary>
    /// Runs four steps from launch, counting the one inside SignedIn, so 3.2 is advanced by Then
    /// before the screen is returned. DeleteAccountQuestion adds a fifth.
    /// </summary>
    [GalleryScreen]
    public static TestGame DeleteAccount() =>
        SignedIn().Then(game => game.DoubleTap()).Then(_ => PrivacySetting.Instance.Show()).Then(game => game.ClickText("privacy_delete"));

    [GalleryScreen]
    public static TestGame DeleteAccountQuestion() => DeleteAccount().Then(game => game.ClickText("privacy_delete_now"));

    [GalleryScreen]
    public static TestGame Login() => Playing(_ => LoginPanel.Instance.Show());

    [GalleryScreen]
    public static TestGame Accounts() => Playing(game => game.LogIn(answer: null));

    [GalleryScreen]
    public static TestGame Processing() => Playing(_ => AccountTransactionController.Instance.OpenTransactionOverlay());

    [GalleryScreen]
    public static TestGame SignedIn() => Playing(game => game.LogIn());

    [GalleryScreen]
    public static TestGame LogOut() => SignedIn().Then(game => game.DoubleTap()).Then(game => game.Click(game.OpenSettings().btnLogout));

    [GalleryScreen]
    public static TestGame FetchingSave() => Playing(_ => ChooseDataPanel.Instance.Wait());

    /// <summary>
    /// Offers a made-up save at level 14 with 230 gems, then picks the Cloud side after the panel
    /// has had time to show.
    /// </summary>
    [GalleryScreen]
    public static TestGame ChooseSave() =>
        Playing(_ => ChooseDataPanel.Instance.Show(new GameData { level = 14, inventory = [new(Constants.ID.GEM_ID, 230)] }))
            .Then(game => game.Click(ChooseDataPanel.Instance.Cloud));

    [GalleryScreen]
    public static TestGame DamagedSave() => Playing(game => game.RestartWithDamaged(DataController.fileName));

    /// <summary>
    /// Signs in first, then damages the file of one map, where DamagedSave damages the main data
    /// file without signing in.
    /// </summary>
    [GalleryScreen]
    public static TestGame DamagedIsland() => SignedIn().Then(game =>
    {
        game.DoubleTap();
        game.RestartWithDamaged("MAP_1.dat");
    });

    [GalleryScreen]
    public static TestGame Mailbox() => Playing(game => game.OpenMailbox());

    /// <summary>
    /// Rows count from zero, so this opens the third mail and InputMail the fifth. Both depend on
    /// the order in which the mailbox lists its mails, and ElementAt throws if there are too few.
    /// </summary>
    [GalleryScreen]
    public static TestGame RewardMail() => Mailbox().Then(game => game.Click(MailBoxPanel.Instance.Rows.ElementAt(2)));

    /// <summary>
    /// Then advances 0.8 for each of the three chained steps and this step adds 3, making 5.4 in
    /// all after launch.
    /// </summary>
    [GalleryScreen]
    public static TestGame RewardMailTaken() => RewardMail().Then(game =>
    {
        game.Click(MailBoxPanel.Instance.btnClaim);
        game.Advance(3);
    });

    [GalleryScreen]
    public static TestGame InputMail() => Mailbox().Then(game => game.Click(MailBoxPanel.Instance.Rows.ElementAt(4)));

    /// <summary>A boat's name as long as an answer may be, with a few letters more typed on.</summary>
    [GalleryScreen]
    public static TestGame InputMailFull() => InputMail().Then(game =>
    {
        // The text has 47 characters, spaces included. It must stay longer than the field accepts,
        // or the screen no longer shows a full answer.
        game.Click(MailBoxPanel.Instance.inputField);
        game.TypeOn("The Wandering Albatross of the Seven Foggy Seas");
        game.Advance(0.4);
    });

    [GalleryScreen]
    public static TestGame DeleteMail() => Mailbox().Then(game => game.Click(MailBoxPanel.Instance.btnDeleteRead));

    /// <summary>
    /// The empty list has to be registered with the backend before the mailbox opens, which is why
    /// these are two steps in this order.
    /// </summary>
    [GalleryScreen]
    public static TestGame EmptyMailbox() =>
        Playing(game => game.Services.Backend.Operator.Answer("/api/mail/all", "[]")).Then(game => game.OpenMailbox());

    [GalleryScreen]
    public static TestGame Invite() => Playing(_ => InviteFriendPanel.Instance.Show());

    [GalleryScreen]
    public static TestGame GiftCode() => Playing(_ => GiftCodePanel.Instance.Show());

    /// <summary>A code as long as one may be, with a few letters more typed on.</summary>
    [GalleryScreen]
    public static TestGame GiftCodeFull() => GiftCode().Then(game =>
    {
        game.Click(GiftCodePanel.Instance.inputField);
        // Builds 34 copies of a wide letter, which takes up more room than most codes of that
        // length would.
        game.TypeOn(new string('W', 34));
        game.Advance(0.4);
    });

    /// <summary>
    /// Redeems without typing anything first.
    /// </summary>
    [GalleryScreen]
    public static TestGame GiftCodeEmpty() => GiftCode().Then(game =>
    {
        game.Click(GiftCodePanel.Instance.redeemBtn);
        game.Advance(0.6);
    });

    [GalleryScreen]
    public static TestGame GiftCodeRefused() => GiftCode().Then(game =>
    {
        game.Type(GiftCodePanel.Instance.inputField, "EARLYBIRD");
        game.Click(GiftCodePanel.Instance.redeemBtn);
    });

    [GalleryScreen]
    public static TestGame Profile() => Playing(game => game.Click(UIPlay.Instance.btnProfile));

    /// <summary>A name as long as one may be, chosen whole to be typed over.</summary>
    [GalleryScreen]
    public static TestGame ProfileNameSelected() => Profile().Then(game =>
    {
        var field = ProfilePopup.Instance.inputFieldName;
        game.Click(field);
        // Clears the name already in the field before typing. The last SelectAll leaves the new
        // name highlighted, and the 0.8 from Then is the only wait after it.
        game.PressKey(Key.SelectAll);
        game.PressKey(Key.Backspace);
        game.TypeOn("Nguyễn Thị Minh Khai");
        game.PressKey(Key.SelectAll);
    });

    /// <summary>A name as long as one may be, with a letter more typed on.</summary>
    [GalleryScreen]
    public static TestGame ProfileNameFull() => Profile().Then(game =>
    {
        game.Click(ProfilePopup.Instance.inputFieldName);
        // No Backspace follows here, so the typed name relies on replacing the selection. Without
        // SelectAll it would be added to the name already there.
        game.PressKey(Key.SelectAll);
        game.TypeOn("Captain Marigold Seabrook");
        game.Advance(0.4);
    });

    [GalleryScreen]
    public static TestGame Rate() => Playing(_ => RatePanel.Instance.Show());

    [GalleryScreen]
    public static TestGame GoodRate() => Playing(_ => GoodRatePanel.Instance.Show());

    [GalleryScreen]
    public static TestGame Feedback() => Playing(_ => FeedbackPanel.Instance.Show());

    /// <summary>
    /// The first step also goes through Then, so even a screen with a single action gets the 0.8
    /// wait.
    /// </summary>
    private static TestGame Playing(Action<TestGame> open) => TestGame.Launch().Then(open);

    /// <summary>
    /// The order matters: the game quits before the file is written, so the running game cannot
    /// save over it, and reboots afterwards, so the damaged text is what it loads. WriteAllText
    /// replaces the whole content and creates a missing file, so a misspelt name would leave the
    /// real save intact instead of failing here.
    /// </summary>
    private static void RestartWithDamaged(this TestGame game, string file)
    {
        game.Minimise(TimeSpan.FromMinutes(1));
        game.Quit();
        File.WriteAllText(Path.Combine(game.Folder.Save, file), "damaged");
        game.Reboot();
        game.WaitForIsland();
        game.Popup<DamagedSavePopup>();
    }

    /// <summary>
    /// Finds the text through its translation key, so the click follows the wording of the current
    /// language.
    /// </summary>
    private static void ClickText(this TestGame game, string key) => game.Click(GameUtils.GetTranslateText(key));

    /// <summary>
    /// Waits only after the step, not inside it. Actions that need time between them must be split
    /// into further steps or call Advance themselves.
    /// </summary>
    private static TestGame Then(this TestGame game, Action<TestGame> step)
    {
        step(game);
        game.Advance(0.8);
        return game;
    }
}
