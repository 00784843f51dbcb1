namespace Tidewick.Tools;

public sealed partial class TestGame
{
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
