namespace Tidewick.Game.LiveEvents;

/// <summary>The window that says an event is over, under a picture by which the player knows which.</summary>
public sealed class EventEndView(IElement illustration, Action onClose) : Component
{
    public const float Width = 860;

    public Label textTitleEnd => Frame.Title;

    public Label textEndEvent { get; } = Kit.Label().Wrapped();

    public KitButton Button { get; } = Kit.Button("liveops_continue", onClose);

    private WindowFrame Frame { get; set; } = null!;

    public void Show(string titleKey, string textKey)
    {
        textTitleEnd.Say(titleKey);
        textEndEvent.Say(textKey);
        this.SetActive(true);
    }

    protected override IElement Build()
    {
        Node.Hidden();
        return Frame = Kit.Window("", onClose, Kit.Column(26, illustration, textEndEvent.Width(760), Button.MinSize(300, 92)));
    }
}
