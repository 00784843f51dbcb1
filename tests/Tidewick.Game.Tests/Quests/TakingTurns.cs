namespace Tidewick.Game.Tests.Quests;

/// <summary>
/// Looks, frame by frame, that the quest bar's news, the rewards sent flying home, the level-up card and the dialogs take turns:
/// a card opens only with no dialog on screen and the bar in full view, no dialog rises over an open card, a quest that the bar
/// shows ending or flying rewards, no rewards fly over the level-up card, and one card is open at a time.
/// </summary>
internal sealed class TakingTurns
{
    private readonly HashSet<QuestElement> open = [];
    private bool wasPanelShown;

    public List<string> Faults { get; } = [];

    /// <summary>The quests whose cards opened, in turn.</summary>
    public List<string> Opened { get; } = [];

    public void Look()
    {
        var panel = DialogController.Instance.Popup;
        var rows = QuestPanel.Instance.Rows;
        var isBarAside = panel.IsShown || Inherited.At(QuestPanel.Instance.Node).Alpha < 1;
        open.IntersectWith(rows.Where(row => row.detailPanel.Scale.X > 0));
        foreach (var row in rows.Where(row => row.detailPanel.Scale.X > 0 && open.Add(row)))
        {
            Opened.Add(row.Data.id);
            if (isBarAside) Faults.Add($"{TestGame.TutorialStep}: the card of {row.Data.id} opened under a dialog or a faded bar");
        }

        if (panel.IsShown && !wasPanelShown && open.Count > 0)
            Faults.Add($"{TestGame.TutorialStep}: a dialog rose over the card of {open.First().Data.id}");
        if (panel.IsShown && !wasPanelShown && QuestPanel.Instance.IsPresenting)
            Faults.Add($"{TestGame.TutorialStep}: a dialog rose as the bar showed a quest's coming or going");
        if (open.Count > 1) Faults.Add("two cards were open at once");
        var isAnyFlying = Stage.FindAll<ItemProp>().Any(icon => icon.IsFlying);
        if (panel.IsShown && isAnyFlying)
            Faults.Add($"{TestGame.TutorialStep}: rewards flew over {DialogController.Instance.CurrentDialogId}");
        if (LevelupUI.IsShowing && isAnyFlying) Faults.Add($"{TestGame.TutorialStep}: rewards flew over the level-up card");
        wasPanelShown = panel.IsShown;
    }
}
