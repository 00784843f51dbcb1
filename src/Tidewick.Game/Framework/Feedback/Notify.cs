namespace Tidewick.Game.Framework;

/// <summary>The toast: one line that pops in and goes by itself. A new one takes the place of the last.</summary>
public sealed class Notify : BasePopup<Notify>
{
    private const float PopSeconds = 0.25f;
    private const float StaySeconds = 3;

    public Label conten { get; } = Kit.Label(Texts.Heading).Wrapped();

    /// <summary>Shows the text of a key in the player's language.</summary>
    public static void Say(string key, params object?[] arguments)
    {
        Instance.Show(GameUtils.GetTranslateText(key, arguments));
        Instance.conten.Say(key, arguments);
    }

    /// <param name="text">Already translated.</param>
    public void Show(string text)
    {
        AudioManager.Play("sfx/toast");
        conten.Text = text;
        Tween.Kill(Node);
        Node.Scaled(0).SetActive(true);
        Node.TweenScale(1, PopSeconds).SetEase(Ease.OutBack);
        this.InvokeUnique(Hide, StaySeconds);
    }

    public void Hide() => Node.SetActive(false);

    public override void Initialize() => Node.Pin(Anchor.Top, 0, -108).Width(1400).With(new Canvas(UiOrder.Toast)).Untouchable();

    protected override IElement Build() => Kit.Panel(Surfaces.Note with { Radius = 44 }, conten).Padded(48, 14).MinSize(420, 88);
}
