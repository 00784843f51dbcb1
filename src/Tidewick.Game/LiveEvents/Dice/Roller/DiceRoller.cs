/*
 * Runs a roll through rise, drop, simulation, replay and a short pause before the callback. Throw
 * fills positions and rotations, which share one index, from a DiceTray; OnFixedUpdate plays them
 * back on Body, and OnUpdate counts down the pause. Body carries the simulated motion, while
 * diceChild holds the extra turn that shows the chosen face. Gravity and OriginRotation are read
 * at the throw, so they must be set before it. Roll and ReturnToOrigin both begin with Stop, which
 * cancels a roll in progress without calling its callback.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>
/// Throws the die so that it shows a face chosen beforehand. The whole throw is simulated first and then replayed, with the
/// visible die turned inside its body so that the right face ends up on top.
/// </summary>
public sealed class DiceRoller : Singleton<DiceRoller>
{
    public const float Edge = 1;

    private const float forceAmount = 10;
    private const float timeStep = 0.02f;
    private const float playbackSpeed = 1;
    private const int MostPoses = 1000;
    private const int MostThrows = 5;
    private const float RiseHeight = 10;
    private const float RiseSeconds = 0.75f;
    private const float DropSeconds = 0.25f;
    private const float SpinPerSecond = 365 * 5;
    private const float LingerSeconds = 0.3f;
    /// <summary>
    /// Means that no countdown is running; Stop puts it back.
    /// </summary>
    private const float Never = 9999;
    private const float NoDirection = 0.00001f;
    private const float FlatTolerance = 0.03f;

    /// <summary>
    /// Each turn, in degrees, brings that face's direction in DiceModel.Faces to the top. The two
    /// looks up already and needs none.
    /// </summary>
    private static readonly IReadOnlyDictionary<int, Vector3> directionEulerAngles = new Dictionary<int, Vector3>
    {
        [1] = new(-90, 0, 0),
        [2] = new(0, 0, 0),
        [3] = new(0, 0, -90),
        [4] = new(0, 0, 90),
        [5] = new(180, 0, 0),
        [6] = new(90, 0, 0),
    };

    private readonly List<Vector3> positions = [];
    private readonly List<Quaternion> rotations = [];
    private readonly Vector3 originPos;
    private readonly Vector3 dropPos;
    private readonly BoxVolume throwVector;
    private readonly BoxVolume boxCollider;
    private readonly DiceFakeShadow shadow;
    private readonly DiceTrail trail;
    private Action? onComplete;
    private bool isReplaying;
    private int replayIndex;
    private int hitGroundIndex;
    private bool hasLanded;
    private double playbackStartTime;
    private float timerDisappear = Never;

    public DiceRoller(Transform3D plane, Vector3 restPos, Vector3 dropPos, BoxVolume throwVector)
    {
        (Plane, originPos, this.dropPos, this.throwVector) = (plane, restPos, dropPos, throwVector);
        Body.Position = restPos;
        boxCollider = new BoxVolume(Body, new Vector3(Edge));
        diceChild = new Transform3D(Body);
        // The shadow follows diceChild, not Body, because the visible die can be turned
        // differently from the simulated box.
        shadow = new DiceFakeShadow(boxCollider with { Transform = diceChild }, plane).Hidden();
        trail = new DiceTrail(Body).Hidden();
    }

    public event Action? onHitGround;

    public Transform3D Body { get; } = new();
    public Transform3D diceChild { get; }
    public Transform3D Plane { get; }
    public Vector3 OriginRotation { get; set; }
    public Vector3 Gravity { get; set; }

    public void Roll(int face, Action completed)
    {
        Stop();
        (onComplete, IsIdle) = (completed, false);
        trail.SetActive(true);
        // The rise starts from wherever the body is now, and the throw from dropPos, so the
        // simulation begins there whatever came before.
        MoveTo(Body.Position + RiseHeight * Vector3.UnitY, RiseSeconds)
            .OnUpdate(() => diceChild.TurnAboutOwn(Vector3.UnitY, Time.Delta * SpinPerSecond))
            .OnComplete(() => MoveTo(dropPos, DropSeconds).OnComplete(() => Throw(face)));
    }

    public void ReturnToOrigin()
    {
        Stop();
        (Body.Position, Body.EulerAngles, diceChild.LocalRotation) = (originPos, OriginRotation, Quaternion.Identity);
        shadow.SetActive(false);
        trail.SetActive(false);
    }

    protected override IElement Build() =>
        new Node("Die").Holding(shadow, trail, new DiceModel(boxCollider with { Transform = diceChild }));

    protected override void OnFixedUpdate()
    {
        if (isReplaying) Replay();
    }

    protected override void OnUpdate()
    {
        if (timerDisappear > 0)
        {
            timerDisappear -= Time.Delta;
            return;
        }

        // Stop clears onComplete, so it is copied first. Stop must also come before the call, or
        // it would cancel a new roll started by the callback.
        var completed = onComplete;
        Stop();
        completed?.Invoke();
    }

    private void Stop()
    {
        Tween.Kill(this);
        (onComplete, isReplaying, timerDisappear, IsIdle) = (null, false, Never, true);
    }

    /// <summary>
    /// The tween belongs to this object, which is how Stop can kill it.
    /// </summary>
    private Tween MoveTo(Vector3 target, float seconds) =>
        Tween.To(this, () => Body.Position, position => Body.Position = position, target, seconds, Vector3.Lerp).SetEase(Ease.InQuad);

    private void Throw(int face)
    {
        shadow.SetActive(true);

        // Nobody sees a throw that ends leaning on a wall: it is simply made again.
        for (int attempt = 0; attempt < MostThrows; attempt++)
        {
            // Each attempt draws a new target and a new point to push at, so the throws differ. If
            // none of the five lies flat, the last one is replayed.
            RecordTrajectory(BoxVolume.RandomPointIn(throwVector) - Body.Position);
            if (LiesFlat(positions[^1])) break;
        }

        var wanted = Transform3D.Euler(OriginRotation) * Transform3D.Euler(directionEulerAngles[face]);
        // The body ends at rotations[^1], and multiplying that by its inverse leaves just the
        // wanted rotation. The child keeps this turn from the first pose on, so nothing jumps at
        // the end.
        diceChild.LocalRotation = Quaternion.Inverse(rotations[^1]) * wanted;
        (replayIndex, playbackStartTime, isReplaying, hasLanded) = (0, Time.Now, true, false);
    }

    /// <summary>
    /// A die lying flat has its centre half an edge above the plane, so heights between 0.47 and
    /// 0.53 pass; one propped on an edge is higher.
    /// </summary>
    private bool LiesFlat(Vector3 centre) => Math.Abs(Vector3.Dot(centre - Plane.Position, Plane.Up) - Edge / 2) < FlatTolerance;

    private void RecordTrajectory(Vector3 direction)
    {
        positions.Clear();
        rotations.Clear();
        hitGroundIndex = 0;

        using var tray = new DiceTray(Plane, Gravity, boxCollider);
        // A direction of almost no length cannot be normalized, so the die is then simply dropped.
        if (direction.Length() >= NoDirection) tray.Push(Vector3.Normalize(direction) * forceAmount, BoxVolume.RandomPointIn(boxCollider));
        // The pose before the first step is index 0. With the one from the loop there are at least
        // two, which Replay needs to move between.
        Record(tray);
        // The limit of 1000 poses ends a throw that does not come to rest, after about 20 s of
        // simulated time.
        do
        {
            tray.Step(timeStep);
            // Taken before the pose is added, the count is that pose's index. It is at least 1
            // here, so 0 can mean no contact yet.
            if (tray.HasHitFloor && hitGroundIndex == 0) hitGroundIndex = positions.Count;
            Record(tray);
        }
        while (positions.Count < MostPoses && !tray.IsAsleep);
    }

    private void Record(DiceTray tray)
    {
        positions.Add(tray.Position);
        rotations.Add(tray.Rotation);
    }

    private void Replay()
    {
        int next = replayIndex + 1;
        // On the board's fixed step of 0.01111 the share is about 0.56 and then 1.11, cut to 1.
        // The excess is not carried over to the next interval.
        float share = Math.Clamp(playbackSpeed * (float)(Time.Now - playbackStartTime) / timeStep, 0, 1);
        Body.Position = Vector3.Lerp(positions[replayIndex], positions[next], share);
        Body.LocalRotation = Quaternion.Slerp(rotations[replayIndex], rotations[next], share);

        if (share >= 1) (replayIndex, playbackStartTime) = (next, Time.Now);
        // Replay ends on the last pose, before next could run past the list, and the pause begins.
        if (replayIndex >= positions.Count - 1) (isReplaying, timerDisappear) = (false, LingerSeconds);

        // The steps are shorter than the recording's, so two of them may replay the landing.
        if (replayIndex < hitGroundIndex || hasLanded) return;
        hasLanded = true;
        onHitGround?.Invoke();
    }
}
