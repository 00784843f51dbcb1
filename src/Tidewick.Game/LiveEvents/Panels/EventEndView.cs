namespace Tidewick.Game.LiveEvents;

/// <summary>The window that says an event is over, and whether it was completed.</summary>
public sealed class EventEndView(string picture, Action onClose) : Component
{
    public Label textTitleEnd => Frame.Title;

    public Label textEndEvent { get; } = Kit.Label().Wrapped();

    public KitButton Button { get; } = Kit.Button("liveops_continue", onClose);

    private WindowFrame Frame { get; set; } = null!;

    public void Show(bool isComplete)
    {
        textTitleEnd.Text = GameUtils.GetTranslateText(isComplete ? "liveops_complete_title" : "liveops_end_title");
        textEndEvent.Text = GameUtils.GetTranslateText(isComplete ? "liveops_complete_des" : "liveops_end_des");
        this.SetActive(true);
    }

    protected override IElement Build()
    {
        Node.Hidden();
        return Frame = Kit.Window("", onClose, Kit.Advice(picture, textEndEvent, Button));
    }
}
