namespace Tidewick.Game.MapObjects;

/// <summary>The time that a map object still needs and, given <paramref name="onFinish"/>, the gem price of not waiting.</summary>
public sealed class CountdownBubble(MapFigure owner, Func<int> secondsLeft, Action? onFinish) : ObjectBubble(owner)
{
    private static readonly Wait Glance = Wait.RealSeconds(0.2);

    private readonly Label textTitle = Kit.Label(Texts.Small);
    private readonly Label textCountDown = Kit.Label(Texts.Body);

    public Func<int, string> Format { get; init; } = CompactTime;

    /// <summary>Any press that misses the gem button closes the bubble.</summary>
    public bool ClosesOnPress { get; init; }

    public KitButton ButtonFinish { get; } = Kit.GemButton(onFinish);

    public string Title
    {
        get => textTitle.Text;
        set => textTitle.Text = value;
    }

    /// <summary>The two largest units, as in 2h02m, 1m01s and 60s.</summary>
    public static string CompactTime(int seconds) => seconds switch
    {
        > Utils.SecondsPerHour => $"{seconds / Utils.SecondsPerHour}h{seconds % Utils.SecondsPerHour / Utils.SecondsPerMinute:00}m",
        > Utils.SecondsPerMinute => $"{seconds / Utils.SecondsPerMinute}m{seconds % Utils.SecondsPerMinute:00}s",
        _ => $"{seconds}s",
    };

    /// <summary>The title is made again if the language changes while it shows.</summary>
    public void Show(Func<string> title, float seconds)
    {
        textTitle.Follow(title);
        AppearFor(seconds);
    }

    protected override IEnumerable<IElement> BuildPanels() =>
    [
        Kit.Bubble(
            Kit.Row(16,
                Kit.Column(0, textTitle, Kit.Row(8, Kit.Picture("Ui/clock", 36), textCountDown)).MinSize(180, 0),
                onFinish is null ? null : ButtonFinish.MinSize(132, 74))).Pin(Anchor.Center).Pivot(Anchor.Bottom),
    ];

    protected override void OnEnable()
    {
        IsIdle = !ClosesOnPress;
        StartRoutine(Count());
    }

    protected override void OnUpdate()
    {
        if (Input.Pressed && Pointer.ClickTargetAt(Input.PointerPosition) != ButtonFinish.Node) Hide();
    }

    private IEnumerator Count()
    {
        for (var left = secondsLeft(); left > 0; left = secondsLeft())
        {
            textCountDown.Text = Format(left);
            ButtonFinish.ShowSkipPrice(left);
            yield return Glance;
        }
    }
}
