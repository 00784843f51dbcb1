namespace Tidewick.Game.Framework;

/// <summary>The toast: one line that pops in and goes by itself. A new one takes the place of the last.</summary>
public sealed class Notify : BasePopup<Notify>
{
    private const float PopSeconds = 0.25f;
    private const float StaySeconds = 3;
    // Far enough down to leave the line under the energy bar (its refill or how far it is past its cap) readable.
    private const float Below = 156;
    private const float Padding = 48;
    private const float LeastHeight = 88;
    private const float Across = 1400;

    // Hung below what it must leave in sight, it stays above this share of the screen, clear of the buttons along the bottom.
    private const float LowestShare = 0.2f;

    // Between the edge of the note and its words.
    private static readonly Vector2 Inset = new(48, 14);

    // The words of a toast of one line, in canvas pixels, with room to spare.
    private static readonly Vector2 OneLine = new(704, 64);

    private static readonly PerLaunch<Rect?> spared = new();

    /// <summary>
    /// What a toast must leave in sight on screen, such as what the tutorial points at and the hand on it: a toast whose room
    /// would cover it hangs below it instead, and one already up that comes to cover it moves there, as the toast of a shortage
    /// does when the lesson that it brings points at the energy bar's plus.
    /// </summary>
    public static Rect? Spared
    {
        get => spared.Value;
        set
        {
            spared.Value = value;
            if (value is { } kept && IsShowing && kept.Overlaps(Spot)) Instance.Hang(Place(Canvas.FittingScale, Words));
        }
    }

    public Label conten { get; } = Kit.Label(Texts.Heading).Wrapped();

    /// <summary>Shows the text of a key in the player's language.</summary>
    public static void Say(string key, params object?[] arguments)
    {
        Instance.Show(GameUtils.GetTranslateText(key, arguments));
        Instance.conten.Say(key, arguments);
    }

    /// <summary>
    /// Refuses what is still locked and, when a quest opens it, names that quest on a second line, as one to finish when the
    /// player has it, or else as one still to come: what was done before it was given does not count for it.
    /// </summary>
    public static void SayLocked(string? questId) => Tell(() => LockedText(questId));

    /// <summary>Shows the text of a key, and under it a second line that says what to do about it.</summary>
    public static void SayWithHint(string key, string hintKey) =>
        Tell(() => GameUtils.GetTranslateText(key) + "\n" + GameUtils.GetTranslateText(hintKey));

    /// <summary>Shows the text of a key under a first line that names what it is about.</summary>
    public static void SayAbout(string subjectKey, string key, params object?[] arguments) =>
        Tell(() => GameUtils.GetTranslateText(subjectKey) + "\n" + GameUtils.GetTranslateText(key, arguments));

    private static void Tell(Func<string> text)
    {
        Instance.Show(text());
        Instance.conten.Follow(text);
    }

    private static string LockedText(string? questId)
    {
        var refusal = GameUtils.GetTranslateText("Not unlocked");
        if (string.IsNullOrEmpty(questId) || ConfigWrapperQuest.GetQuestData(questId) is not { } quest) return refusal;
        var when = DataWrapperQuest.GetQuestState(quest.id) is null ? "unlock_by_later_quest" : "unlock_by_quest";
        return refusal + "\n" + GameUtils.GetTranslateText(when, QuestGoal.Title(quest.id, quest.type, quest.requirement));
    }

    /// <param name="text">Already translated.</param>
    public void Show(string text)
    {
        AudioManager.Play("sfx/toast");
        conten.Text = text;
        Tween.Kill(Node);
        Hang(Place(Canvas.FittingScale, Words));
        Node.Scaled(0).SetActive(true);
        Node.TweenScale(1, PopSeconds).SetEase(Ease.OutBack);
        this.InvokeUnique(Hide, StaySeconds);
    }

    /// <summary>
    /// Where the toast is drawn on the screen, as large as it pops up, or where one of a line would be while none is showing.
    /// </summary>
    public static Rect Spot => IsShowing ? Popped(Instance.conten.Node.Box).Grow(Padding) : OfOneLine;

    /// <summary>Where the toast's paper is drawn on the screen now, growing as it pops in; none while no toast is up.</summary>
    public static Rect? Drawn => IsShowing ? Instance.conten.Node.Parent!.Box.OnScreen : null;

    /// <summary>
    /// Where a toast of one line would be, and the toast that is up if it is larger: what keeps clear of this does not move when
    /// a toast comes.
    /// </summary>
    public static Rect Room => IsShowing ? OfOneLine.Union(Spot) : OfOneLine;

    // Its words stand in the middle of a box of one line, which hangs from the top of the screen.
    private static Rect OfOneLine => HungAt(Place(Canvas.FittingScale, Vector2.Zero), Canvas.FittingScale, Vector2.Zero);

    // The words being shown, in canvas pixels, laid out as the note lays them out.
    private static Vector2 Words => Instance.conten.PreferredSize(Across - 2 * Inset.X);

    // In canvas pixels across from the middle and down from the top, for words of that size, or at least of one line.
    private static Rect HungAt(Vector2 place, float scale, Vector2 words)
    {
        var height = MathF.Max(LeastHeight, words.Y + 2 * Inset.Y);
        var middle = new Vector2(Screen.Width / 2 + place.X * scale, Screen.Height - (place.Y + height / 2) * scale);
        return Rect.Around(middle, Vector2.Max(OneLine, words) * scale).Grow(Padding);
    }

    // Where it usually hangs, or else beside what it must leave in sight, on the side with room, or just below it. Where none of
    // those is clear, it goes where, kept on the screen, it covers least of it.
    private static Vector2 Place(float scale, Vector2 words)
    {
        var usual = new Vector2(0, Below);
        var room = HungAt(usual, scale, words);
        if (Spared is not { } spared || !spared.Overlaps(room)) return usual;
        // A pixel apart, so that it does not touch it.
        var kept = spared.Grow(1);
        Vector2[] clear =
        [
            usual + new Vector2((kept.Max.X - room.Min.X) / scale, 0),
            usual - new Vector2((room.Max.X - kept.Min.X) / scale, 0),
            usual + new Vector2(0, (room.Max.Y - kept.Min.Y) / scale),
        ];
        foreach (var place in clear)
            if (OnScreen(place, scale, words) == place) return place;

        return clear.Select(place => OnScreen(place, scale, words)).Append(usual)
            .MinBy(place => HungAt(place, scale, words).SharedArea(kept));
    }

    // The place moved the least way that keeps the toast on the screen, no higher than usual, and above the bottom.
    private static Vector2 OnScreen(Vector2 place, float scale, Vector2 words)
    {
        var there = HungAt(place, scale, words);
        var across = MathF.Max(0, -there.Min.X) - MathF.Max(0, there.Max.X - Screen.Width);
        var up = MathF.Min(MathF.Max(0, Screen.Height * LowestShare - there.Min.Y) / scale, place.Y - Below);
        return place + new Vector2(across / scale, -MathF.Max(0, up));
    }

    public void Hide() => Node.SetActive(false);

    private void Hang(Vector2 place) => Node.Pin(Anchor.Top, place.X, -place.Y);

    // It grows from its middle as it pops in.
    private static Rect Popped(Box box) => Rect.Around(box.OnScreen.Center, box.Size * Instance.Node.Get<Canvas>()!.ScaleFactor);

    public override void Initialize() => Node.Pin(Anchor.Top, 0, -Below).Width(Across).With(new Canvas(UiOrder.Toast)).Untouchable();

    protected override IElement Build() => Kit.Panel(Surfaces.Note with { Radius = 44 }, conten).Padded(Inset.X, Inset.Y).MinSize(420, LeastHeight);
}
