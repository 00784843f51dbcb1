namespace Tidewick.Tools;

public sealed partial class TestGame
{
    /// <summary>Expands the top menu if need be, and clicks one of its buttons.</summary>
    public T OpenFromMenu<T>(Func<ButtonExpandTop, Button> button) where T : BasePopup<T>, new()
    {
        var menu = Stage.FindAll<ButtonExpandTop>().Single();
        if (!button(menu).Node.IsShown) Click(menu.btnExpand);
        Advance(0.3);
        Click(button(menu));
        return Popup<T>();
    }

    public SettingPanel OpenSettings() => OpenFromMenu<SettingPanel>(menu => menu.btnSetting);

    public MailBoxPanel OpenMailbox() => OpenFromMenu<MailBoxPanel>(menu => menu.btnMail);

    /// <summary>Clicks its way from the HUD to the choice of accounts, and there on the given caption.</summary>
    public void LogIn(string? answer = "Robin Reef")
    {
        Click(OpenSettings().btnLogin);
        Click(Popup<LoginPanel>().btnSignInGG);
        Advance(0.4);
        if (answer is null) return;

        Click(answer);
        Advance(0.6);
    }

    /// <summary>Quits and plays again on an empty save folder. The services remember what they knew.</summary>
    public void StartOver()
    {
        Quit();
        Directory.Delete(Folder.Save, recursive: true);
        Reboot();
        WaitUntil(() => ManagerContainer.IsReady);
        LeaveOnly(setup.Guidance);
        WaitForIsland();
    }
}
