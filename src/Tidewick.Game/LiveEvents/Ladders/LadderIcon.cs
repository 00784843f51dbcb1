namespace Tidewick.Game.LiveEvents;

/// <summary>The icon of an event with a ladder: it shows the way to the next milestone, and brings up the panel at the end.</summary>
public abstract class LadderIcon<TSelf, TPanel>(ILadderEvent ladderEvent) : LiveopsIcon<TSelf>(ladderEvent)
    where TSelf : LadderIcon<TSelf, TPanel>
    where TPanel : LadderPanel, new()
{
    /// <summary>The panel of this run, once it has been opened.</summary>
    public TPanel? popup { get; private set; }

    public Meter sliderProgress => Badge.Progress;

    public Label textProgress => sliderProgress.Caption;

    public Image highlightLevelUp => Badge.Glow;

    public override void OnClick()
    {
        if (ladderEvent.IsActive) SpawnPopup().Show();
    }

    public override void Hide()
    {
        base.Hide();
        SpawnPopup().OnEventEnd();
        popup = null;
    }

    public TPanel SpawnPopup() => popup = popup.OrNull() ?? UIHolder.Instance.Node.AddChild(new TPanel());

    protected abstract void ShowNext(Ladder ladder);

    protected override void Refresh()
    {
        var ladder = ladderEvent.Ladder;
        sliderProgress.SetActive(true);
        sliderProgress.Show(ladder.Points, ladder.Target);
        highlightLevelUp.SetActive(ladder.CoversNext);
        noti.SetActive(ladder.CoversNext);
        ShowNext(ladder);
    }
}
