/*
 * Shows how the current board stands and is the way into the race's panel. Registration builds the
 * parts, then has Refresh called whenever a board starts or completes, until the node is
 * destroyed. Refresh keeps no state of its own: it reads rank, points and place from the
 * controller, so it needs a running event with a board. Clicking and hiding share one panel,
 * created at the first need.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>The race's icon: the rank, the way to the finish and the player's place.</summary>
public sealed class LiveopsRankingExpIconController() : LiveopsIcon<LiveopsRankingExpIconController>(Race)
{
    private const string Racing = "Idle";
    private const string Finish = "Finish";
    private const float WagSeconds = 0.9f;
    private const float WagDegrees = 7;

    private Animator animator = null!;

    public Label textRank { get; } = Kit.Label(Texts.Small with { Size = Kit.SideCaptionSize });
    public LiveopsRankingExpTopElement topElement { get; } = new();
    public Meter sliderProgress => Badge.Progress;
    public Label textProgress => sliderProgress.Caption;
    public Image highLight => Badge.Glow;

    /// <summary>The panel, once it has been needed.</summary>
    public LiveopsRankingExpUI? popup { get; private set; }

    protected override string Picture => "Race/icon";
    protected override Swatch Colour => Palette.Gold;

    private static LiveopsRankingExpController Race => LiveopsRankingExpController.Instance;

    public override void OnClick() => SpawnPopup().Show();

    public override void Hide()
    {
        base.Hide();
        // The panel is created here if it was never opened, so the medals at the end still appear.
        // OnEndEvent reads the run's data, which must not be cleared yet.
        SpawnPopup().OnEndEvent();
    }

    protected override void OnRegistration()
    {
        // Comes first because Refresh plays the animator, which is null until Decorate has run.
        Decorate();
        Race.onStartBoard += Refresh;
        Race.onCompleteBoard += Refresh;
        WhenDestroyed(() =>
        {
            Race.onStartBoard -= Refresh;
            Race.onCompleteBoard -= Refresh;
        });

        base.OnRegistration();
    }

    // A result that is waiting opens by itself.
    protected override void OnStart()
    {
        if (Race.IsActive && Race.Board.IsComplete) OnClick();
    }

    protected override void Refresh()
    {
        var board = Race.Board;
        // AddPoint announces new points before it completes the board, so a full score counts as
        // finished even while top is still 0.
        bool isFinished = board.IsComplete || board.point >= Race.MaxPoint;
        textRank.Text = Utils.ToRoman(board.rank);
        topElement.Setup(Race.Place);
        sliderProgress.Show(board.point, Race.MaxPoint);
        if (isFinished) textProgress.Follow(() => GameUtils.GetTranslateText("Finish"));

        animator.Play(isFinished ? Finish : Racing);
        noti.SetActive(isFinished);
        highLight.SetActive(isFinished);
    }

    private void Decorate()
    {
        Badge.SealWith(textRank);
        Badge.Button.Holding(topElement.Straddle(Anchor.Right, 2, -8).Scaled(0.62f));
        sliderProgress.SetActive(true);
        // One wag is a full sine wave over 0.9 seconds: 7 degrees at a quarter, -7 at three
        // quarters, and 0 at both ends, so the loop has no jump. The racing state puts the medal
        // upright again.
        animator = Node.Add(new Animator(
            new AnimationState(Racing, 0, _ => topElement.Rotated(0)),
            new AnimationState(Finish, WagSeconds, share => topElement.Rotated(WagDegrees * MathF.Sin(share * MathF.Tau)), Loops: true)));
    }

    private LiveopsRankingExpUI SpawnPopup() => popup ??= UIHolder.Instance.Node.AddChild(new LiveopsRankingExpUI());
}
