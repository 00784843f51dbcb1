/*
 * Draws one lane of the track and drives its cart from the score last shown to the score now.
 * Build has to run first, since it creates the slider whose changes move the cart. SetupData then
 * fills in the name, picture and points of the player or a rival and passes the matching saved
 * previousDisplayPoint to Drive. The seconds it returns let the panel hold back a result until the
 * carts are in.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>One racer's lane: a name, a score, and a cart that drives as far as the score has come.</summary>
public sealed class LiveopsRankingExpPlayerElement(int lane) : Component
{
    private const int LongestName = 9;
    private const float DriveSeconds = 1;
    private const float ArrivalSeconds = 2;
    private const float LaneLength = 1000;

    private readonly SkeletalGraphicAnimationController racer = new();
    private readonly Image avatar = Kit.Icon(58);
    private Tween? tween;

    public Label textName { get; } = Kit.Label(Texts.Body with { Size = 32 });
    public Label textPoint { get; } = Kit.Label(Texts.SmallOutlined);
    public Slider sliderProgress { get; private set; } = null!;

    /// <summary>Where the lane's medal goes.</summary>
    public Node topHolder { get; } = new("Medal");

    private static LiveopsRankingExpController Race => LiveopsRankingExpController.Instance;

    /// <summary>
    /// Nine characters stay as they are. A name of ten, such as Alexandria, keeps its first eight
    /// and becomes Alexandr..., so the text can be longer than the limit.
    /// </summary>
    public static string Shorten(string name) => name.Length > LongestName ? $"{name[..(LongestName - 1)]}..." : name;

    /// <summary>Shows a rival, or without one the player, and gives the seconds to wait for the cart to arrive.</summary>
    public float SetupData(BotData? bot)
    {
        textName.Text = Shorten(bot?.name ?? PlayerPrefController.PlayerName);
        if (bot is null)
        {
            SetAvatar.SetAvatarImage(avatar);
            textPoint.Text = $"{Race.Board.point}";
            // Passed by reference, so Drive writes the shown score into the saved board, and the
            // next opening starts the cart from there.
            return Drive(ref Race.Board.previousDisplayPoint, Race.Board.point);
        }

        avatar.LoadIcon($"avatar_{bot.avatar}");
        // A rival's points can run past the finish, so the label is capped: 1040 of 1000 reads
        // 1000.
        textPoint.Text = $"{Math.Min(bot.currentPoint, Race.MaxPoint)}";
        return Drive(ref bot.previousDisplayPoint, bot.currentPoint);
    }

    protected override IElement Build()
    {
        var dust = new Shape(new ShapeStyle(Color.Hex(0xfff8e4, 0.7f), ShapeStyle.Round)) { BlocksPointer = false };
        var cart = Cart();
        sliderProgress = new Slider(dust).Holding(dust.Fill(), cart.Straddle(Anchor.Left)).Size(LaneLength, 16);
        // The cart follows the slider's value, whether set at once or tweened: a share of 0.25
        // puts it at 250 of the lane's 1000.
        sliderProgress.Changed += share => cart.At(share * LaneLength, 0);

        var plate = Kit.Panel(lane == 0 ? Surfaces.ChosenCard : Surfaces.Card,
            Kit.Column(-8, textName.Width(150), Kit.Row(4, Kit.Icon(34, Constants.ID.EXP_ID), textPoint))).Size(172, 90);
        return Kit.Stack(
            topHolder.Size(96).Pin(Anchor.Left, 8),
            plate.Pin(Anchor.Left, 104),
            sliderProgress.Pin(Anchor.Left, 400, -18)).Size(1480, 106);
    }

    private Node Cart()
    {
        var body = Kit.Stack(avatar.At(-14, 22), Kit.Picture($"Race/kart_{lane}"));
        Image[] wheels = [Kit.Picture("Race/wheel").At(-35, -27), Kit.Picture("Race/wheel").At(37, -27)];
        var clips = new Animator(
            new AnimationState("Idle", 0.6f, share => Rattle(share, 1), Loops: true),
            new AnimationState("Move", 0.25f, share =>
            {
                Rattle(share, 3);
                // One whole turn per loop, so the wheels do not jump when the clip starts over.
                foreach (var wheel in wheels) wheel.Rotated(-360 * share);
            }, Loops: true));
        return Kit.Stack(clips.With(racer).Holding(body).Holding(wheels).At(-50, 26));

        void Rattle(float share, float height) => body.At(0, height * MathF.Sin(share * MathF.Tau));
    }

    /// <summary>
    /// Moves the cart and returns how long to wait for it. With 200 shown, 500 points and a finish
    /// of 1000, the slider is set to 0.2, runs to 0.5 in one second, and the result is 2. Without a
    /// gain it is 0 and the cart idles.
    /// </summary>
    private float Drive(ref int shown, int points)
    {
        int from = shown;
        // Stored before the tween runs, so a second call with the same points counts as no gain
        // and returns 0, even if the cart is still on its way.
        shown = points;
        // A cart still under way keeps its position and goes on from there. Only a resting one is
        // put back to the score last shown.
        if (tween is { IsRunning: true }) Tween.Kill(sliderProgress);
        else sliderProgress.Value = (float)from / Race.MaxPoint;

        racer.PlayAnimationDuplicate(from < points ? "Move" : "Idle", isLoop: true);
        tween = sliderProgress.TweenValue((float)points / Race.MaxPoint, DriveSeconds).SetEase(Ease.Linear)
            .OnComplete(() => racer.PlayAnimation("Idle", isLoop: true));
        return from < points ? ArrivalSeconds : 0;
    }
}
