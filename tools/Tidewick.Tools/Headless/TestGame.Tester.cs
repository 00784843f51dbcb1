using Tidewick.Game.DevTools.Samples;

namespace Tidewick.Tools;

public sealed partial class TestGame
{
    /// <summary>The backend library's main sample, logged in.</summary>
    public static TestGame LaunchSamples(Action<TestGame>? beforeBoot = null)
    {
        var game = Blank(new TestSetup { BeforeBoot = beforeBoot });
        SampleScenes.Start();
        game.WaitUntil(() => KeltoCore.Instance.IsLoggedIn);
        game.Advance(0.5);
        return game;
    }

    public TestGame OpenSample(string caption)
    {
        Click(caption);
        Advance(0.5);
        return this;
    }

    /// <summary>Waits for the login, and clicks the tester panel open.</summary>
    public CheatButton OpenTesterPanel()
    {
        var panel = CheatButton.Instance;
        WaitUntil(() => panel.btnShow is not null);
        Step();
        if (panel.cheatGroup.Alpha == 0) Click(panel.btnShow!);
        return panel;
    }

    /// <summary>Clicks one button of the tester panel, and puts the panel away.</summary>
    public void Cheat(string caption)
    {
        var panel = OpenTesterPanel();
        Click(caption);
        Click(panel.btnShow!);
    }

    /// <summary>The same, with this text in one of its fields.</summary>
    public void Cheat(string caption, Func<CheatButton, TextField> field, object text)
    {
        var input = field(OpenTesterPanel());
        input.Text = "";
        Type(input, $"{text}");
        Cheat(caption);
    }
}
