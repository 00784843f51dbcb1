namespace Tidewick.Game.Quests;

/// <summary>
/// What a step shows: a light on its targets, a hand on the first of them and a note. It keeps the player from everything else,
/// but stands aside for a popup that is in the way, and gives the tutorial up when there has been nothing to do for too long.
/// </summary>
/// <param name="targets">Widgets or map objects. They are asked for every frame, since they come and go.</param>
public sealed partial class Guide(Guide.Gesture gesture, string noteKey, params Func<IElement?>[] targets) : Component
{
    private const float HoleMargin = 14;
    private const float PanelRim = 6;
    private const float SmallestHole = 130;
    private const int MostFruitlessDrags = 6;
    private const float FingerInset = 0.15f;

    // A tap this close to the light, or this soon after the hand appears, was meant for the target or for what came before.
    private const float NearMiss = 60;
    private const double GraceSeconds = 0.5;

    // Asked for many times a frame, and finding one may mean looking through a window, as for a dish on its shelf.
    private readonly Func<IElement?>[] targets = Array.ConvertAll(targets, OncePerFrame);

    // Kept for looking through the screen each frame without making garbage.
    private readonly List<Node> hits = [];
    private readonly List<Label> labels = [];
    private readonly List<QuestElement> rows = [];

    private float idleSeconds;
    private int drags;
    private double readySince;
    private bool isPressInWindow;

    // On screen, all the room the hand takes as it taps or drags. The note keeps clear of the whole of it rather than of where the
    // hand is this frame, or else it would jump in time with the tapping whenever the light moves a little, as with James breathing.
    private Rect? tapping;

    private (Node? Button, Rect Box) pressedAt;
    private (Vector2 Fingertip, bool WristAbove, float Rise) pressSpot;
    private (Rect Between, Rect Window, Rect Hole) lit;

    /// <summary>What the player is asked to do.</summary>
    public enum Gesture { Wait, Read, Tap, Drag }

    /// <summary>A tap on the first target, or anywhere for a note that is only to be read.</summary>
    public event Action Tapped { add => Button.Clicked += value; remove => Button.Clicked -= value; }

    public Gesture Asks => gesture;

    public float PatienceSeconds { get; init; } = 6;

    /// <summary>What the note must leave in sight besides the targets, such as what an earlier step had the player put down.</summary>
    public Func<IElement?>[] KeepsInSight { get; init; } = [];

    private IElement? Target => targets.FirstOrDefault()?.Invoke().OrNull() is { Node.IsShown: true } shown ? shown : null;

    /// <summary>Whether the player can do now what is asked.</summary>
    public bool IsReady => marks.IsShown;

    private bool AreTargetsInSight => Array.TrueForAll(targets, find => find().OrNull() is { Node.IsShown: true } it && IsInSight(it.Node));

    protected override void OnLateUpdate()
    {
        var isAside = IsScreenTaken();
        var isDue = gesture != Gesture.Wait && Content.IsActive && !isAside && !Interruptions.Any;
        var isInSight = isDue && AreTargetsInSight && !IsViewGlidingToTarget && !IsBubblePopping;
        var isUnderCard = isInSight && IsLightUnderQuestCard();
        var isReady = isInSight && !isUnderCard;
        if (isReady && !IsReady) readySince = Time.Real;
        spotlight.SetActive(!isAside);
        marks.SetActive(isReady);
        if (!isReady) Notify.Spared = null;
        (spotlight.Hole, spotlight.Opening) = isReady ? PlaceMarks() : default;
        LeaveWindowFree(isReady && gesture == Gesture.Read ? WindowOfTarget() : null);
        if (isDue && !isReady) BringBackCamera();
        WatchForDeadEnd(isIdle: !isReady && !isAside && !isUnderCard && !Interruptions.Any && !Interruptions.IsQuestNewsShowing);
    }

    // A new quest's card stays open for its two seconds beside the quest bar, over the island, and would lie over a corner of a light
    // on the island near the top left, as on the workshop once it is built. The light waits until the card has gone.
    private bool IsLightUnderQuestCard()
    {
        if (targets is [] || QuestPanel.InstanceOrNull is not { Node.IsShown: true, canvasGroup.Alpha: > 0 } bar) return false;
        if (Array.Exists(targets, find => find()!.Node.IsWidget)) return false;
        var light = AreaOf(targets[0]).Union(AreaOf(targets[^1]));
        foreach (var row in RowsOf(bar))
            if (row.IsLive && row.IsDetailShown && Local(row.detailPanel).Overlaps(light)) return true;
        return false;
    }

    private List<QuestElement> RowsOf(QuestPanel bar)
    {
        rows.Clear();
        bar.Node.FindAll(rows);
        return rows;
    }

    private static Func<IElement?> OncePerFrame(Func<IElement?> find)
    {
        var (frame, found) = (-1, (IElement?)null);
        return () =>
        {
            if (frame != Time.Frame) (frame, found) = (Time.Frame, find());
            return found;
        };
    }

    protected override void OnDisable() => Notify.Spared = null;

    // A note that is only to be read about a window leaves the window to the player, such as for the next recipe, and the press
    // there goes on as well. Elsewhere a press still only goes on.
    private void LeaveWindowFree(Rect? window)
    {
        Button.Node.Get<Catcher>()!.Opening = window;
        if (window is null) return;

        spotlight.Opening = window;
        var isInWindow = window.Value.Contains(Node.ToLocal(Input.PointerPosition));
        if (Input.Pressed) isPressInWindow = isInWindow;
        if (!Input.Released || !isPressInWindow) return;
        isPressInWindow = false;
        Button.Click();
    }

    private Rect? WindowOfTarget() =>
        Target?.Node.GetInParents<Popup>()?.Frame is { Node.IsShown: true } frame ? Local(frame.Node) : null;

    // The island hears no tap while the view glides, and neither does a step about something on it: what the finger came down on
    // would have slid away by the time it was lifted. The light and the hand come once the view has come to rest.
    private bool IsViewGlidingToTarget =>
        CameraController.InstanceOrNull is { IsGliding: true } && Array.Exists(targets, find => find().OrNull()?.Node is { IsWidget: false });

    // A bubble that pops in has no face to press yet: pressed where its paper stands at first, the finger would be left over its cost.
    private bool IsBubblePopping => Target?.Node.Get<MapBubble>() is { IsPopping: true };

    private static bool IsInSight(Node target) => Screen.Rect.Contains(OnScreen(target).Center);

    private static Rect OnScreen(Node target)
    {
        if (target.IsWidget) return target.Box.OnScreen;
        var bounds = (target.Get<MapFigure>()?.Collider ?? target.Find<Collider>())?.Bounds ?? Rect.Around(target.Position, Vector2.Zero);
        if (target.Get<Character>() is { } character) bounds = bounds.Union(character.Body.Shown);
        return bounds.Transform(Camera.Main!.ToScreen);
    }

    /// <summary>Only a tap plainly away from what is asked is told to wait: before the hand appears, nothing is asked yet.</summary>
    private void OnTapOutside()
    {
        var isPlainlyAway = IsReady && Time.Real - readySince >= GraceSeconds
            && spotlight.Hole?.Grow(NearMiss).Contains(Node.ToLocal(Input.PointerPosition)) != true;
        if (isPlainlyAway) Node.GetInParents<TutorialHelper>()!.ClickOutside();
    }

    private bool IsScreenTaken()
    {
        if (LevelupUI.HasTheScreen) return true;
        if (Target?.Node is not { } target) return false;
        if (!target.IsWidget && BuildingManager.Instance.IsMovingState()) return true;
        var cover = FirstHitOutside(OnScreen(target).Center)?.GetInParents<Popup>();
        return cover is not null && !target.IsWithin(cover.Node);
    }

    private Node? FirstHitOutside(Vector2 onScreen)
    {
        foreach (var hit in Pointer.HitsAt(onScreen, hits))
            if (!hit.IsWithin(Node)) return hit;
        return null;
    }

    // A new quest may have sent the camera to its own goal meanwhile.
    private void BringBackCamera()
    {
        if (Target?.Node is { IsWidget: false } target && !IsInSight(target) && !Tween.IsTweening(Camera.Main!.Node))
            Node.GetInParents<TutorialHelper>()!.FocusCamera(target);
    }

    // A drag can be refused for reasons that no script foresees, such as a full lane.
    private void WatchForDeadEnd(bool isIdle)
    {
        idleSeconds = isIdle ? idleSeconds + Time.RealDelta : 0;
        if (Input.Pressed && spotlight.Opening?.Contains(Node.ToLocal(Input.PointerPosition)) == true) drags++;
        if (idleSeconds > PatienceSeconds || drags > MostFruitlessDrags) TutorialController.Instance.GiveUp();
    }

    private (Rect? Hole, Rect? Opening) PlaceMarks()
    {
        if (targets is [])
        {
            Notify.Spared = null;
            PlaceNote(default);
            return default;
        }

        var (first, last) = (AreaOf(targets[0]), AreaOf(targets[^1]));
        var hole = first.Union(last);
        if (gesture == Gesture.Drag) hole = TakeInWordsBetween(hole);
        var finger = gesture == Gesture.Tap ? FingerPlace(targets[0], first) : first.Center;
        Start.At(finger);
        End.At(last.Center);
        if (gesture == Gesture.Tap) Button.At(hole.Center).Size(hole.Width, hole.Height);
        if (gesture == Gesture.Drag) (Hand.TurnsWristUp, Hand.Rise) = (targets[0]()!.Node.IsWidget, 1);
        tapping = gesture switch
        {
            Gesture.Tap => Tapping(finger),
            Gesture.Drag => Carrying(first.Center).Union(Carrying(last.Center)),
            _ => null,
        };
        Notify.Spared = Pointed(hole);
        PlaceNote(hole);
        return (hole, gesture == Gesture.Drag ? first : null);
    }

    // On screen, the light and the hand that taps in it: a toast hangs clear of them, and the note of the toast's room.
    private Rect Pointed(Rect hole)
    {
        var lit = Rect.Between(Vector2.Transform(hole.Min, Node.ToWorld), Vector2.Transform(hole.Max, Node.ToWorld));
        return tapping is { } sweep ? lit.Union(sweep) : lit;
    }

    // A hand that drags sweeps all the room between where it picks up and where it lets go. One that picks up from a window holds
    // what it carries from above, so as to leave in sight the count below it, such as a recipe's on the shelf or a seed's.
    private Rect Carrying(Vector2 finger)
    {
        var onScreen = Vector2.Transform(finger, Node.ToWorld);
        return PointingHand.DrawnAt(onScreen, Hand.TurnsWristUp || PointingHand.HasWristAbove(onScreen), ScreenScale);
    }

    private Rect Tapping(Vector2 finger) => PointingHand.DrawnAt(Vector2.Transform(finger, Node.ToWorld), Hand.TurnsWristUp, ScreenScale, Hand.Rise);

    private Rect AreaOf(Func<IElement?> target)
    {
        var node = target()!.Node;
        var onScreen = OnScreen(node);
        var box = Rect.Between(Node.ToLocal(onScreen.Min), Node.ToLocal(onScreen.Max));
        var area = box.Grow(HoleMargin);
        area = Rect.Around(area.Center, Vector2.Max(area.Size, new Vector2(SmallestHole)));
        return node.IsWidget ? KeepOffWordsBeside(node, box, area) : area;
    }

    // A widget is pressed as a hint's hand presses it, on its face; a card of the building menu at the foot that looks like its
    // button, such as Build, below its name and picture; a bubble over the island on the body of its paper, clear of the cost on
    // it, so that the finger stays on the bubble as it taps rather than rising onto what is under it. On a thing on the island
    // the finger touches it near its edge on the side of the wrist, with the wrist below unless that is off the screen.
    private Vector2 FingerPlace(Func<IElement?> target, Rect area)
    {
        var node = target()!.Node;
        var bubble = node.Get<MapBubble>();
        var pressed = node.Get<MenuEntry>()?.Footer ?? bubble?.Paper ?? node;
        if (pressed.IsWidget && pressed.Box.OnScreen is { Width: > 0, Height: > 0 } onScreen)
        {
            // Weighing every spot against the window's words is worth doing only when the button has moved.
            if (pressedAt.Button != pressed || pressedAt.Box != onScreen)
                (pressedAt, pressSpot) = ((pressed, onScreen), PointingHand.PressSpotOverAll(pressed, node, ScreenScale, bubble?.Face));
            (Hand.TurnsWristUp, Hand.Rise) = (pressSpot.WristAbove, pressSpot.Rise);
            return Node.ToLocal(pressSpot.Fingertip);
        }

        var box = OnScreen(node);
        if (box.Width <= 0 || box.Height <= 0) box = Rect.Between(Vector2.Transform(area.Min, Node.ToWorld), Vector2.Transform(area.Max, Node.ToWorld));
        var below = new Vector2(box.Center.X, box.Min.Y + box.Height * FingerInset);
        (Hand.TurnsWristUp, Hand.Rise) = (PointingHand.HasWristAbove(below), 1);
        return Node.ToLocal(below);
    }

    private float ScreenScale => Node.Box.OnScreen.Width / Node.Box.Size.X;

    // The rim of light around a button stops halfway to the words next to it, such as the timer above a job's button, so as not to
    // run across them.
    private Rect KeepOffWordsBeside(Node target, Rect box, Rect area)
    {
        var (min, max) = (area.Min, area.Max);
        labels.Clear();
        target.GetInParents<Popup>()?.Node.FindAll(labels);
        foreach (var words in labels)
        {
            if (words.Node.IsWithin(target) || !words.Node.IsShown || !HasWords(words)) continue;
            var other = Local(words.Node);
            if (!other.Overlaps(area) || other.Overlaps(box)) continue;
            if (other.Max.Y <= box.Min.Y) min.Y = Math.Max(min.Y, (other.Max.Y + box.Min.Y) / 2);
            else if (other.Min.Y >= box.Max.Y) max.Y = Math.Min(max.Y, (other.Min.Y + box.Max.Y) / 2);
            else if (other.Max.X <= box.Min.X) min.X = Math.Max(min.X, (other.Max.X + box.Min.X) / 2);
            else if (other.Min.X >= box.Max.X) max.X = Math.Min(max.X, (other.Min.X + box.Max.X) / 2);
        }

        return Rect.Between(min, max);
    }

    // The light from what is dragged to where it goes takes in the whole of any words in the way, such as the advice between a
    // shelf and its slots, rather than running across them, and so too the whole of any panel of the window that it reaches into,
    // such as the shelf, the strip of advice and the bench, so that its rim never cuts a row of the window in two.
    private Rect TakeInWordsBetween(Rect hole)
    {
        var window = Target?.Node.GetInParents<Popup>()?.Node;
        var windowBox = window?.Box.OnScreen ?? default;
        // Worked out again only when the targets or the window move.
        if (lit.Between != hole || lit.Window != windowBox) lit = (hole, windowBox, TakeInWordsBetween(hole, window));
        return lit.Hole;
    }

    private Rect TakeInWordsBetween(Rect hole, Node? window)
    {
        var words = (window?.FindAll<Label>() ?? [])
            .Where(label => label.Node.IsShown && HasWords(label)).Select(label => Local(label.WordsOnScreen)).ToList();
        var panels = (window?.FindAll<Shape>() ?? []).Where(panel => panel.Node.IsShown).Select(panel => Local(panel.Node)).ToList();
        for (var grown = true; grown;)
        {
            grown = false;
            foreach (var area in words.Where(area => area.Overlaps(hole) && hole.Union(area) != hole))
                (hole, grown) = (hole.Union(area.Grow(HoleMargin)), true);
            foreach (var panel in panels)
            {
                var taken = TakeInPanel(panel, hole);
                (hole, grown) = taken == hole ? (hole, grown) : (taken, true);
            }
        }

        return hole;
    }

    // The light reaches on to both ends of a panel that it runs across, such as the right of the shelf and of the bench with its
    // carving, but not to the ends of a panel that holds all of it, nor when the rim only brushes the panel, such as the building's
    // portrait beside the shelf. The long sides stay where the targets put the rim, which leaves the note its room below the bench
    // where the screen is short, and an end that lies just beyond the light is one that the rim already follows.
    private static Rect TakeInPanel(Rect panel, Rect hole)
    {
        var shared = Vector2.Min(panel.Max, hole.Max) - Vector2.Max(panel.Min, hole.Min);
        var isHolding = panel.Grow(HoleMargin).Union(hole) == panel.Grow(HoleMargin);
        if (shared.X <= HoleMargin || shared.Y <= HoleMargin || isHolding) return hole;
        var along = panel.Width >= panel.Height ? Vector2.UnitX : Vector2.UnitY;
        var (min, max) = (hole.Min, hole.Max);
        var (before, after) = (Vector2.Dot(hole.Min - panel.Min, along), Vector2.Dot(panel.Max - hole.Max, along));
        if (before > HoleMargin) min -= along * (before + PanelRim);
        if (after > HoleMargin) max += along * (after + PanelRim);
        return Rect.Between(min, max);
    }
}
