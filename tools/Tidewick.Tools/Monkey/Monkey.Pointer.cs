/*
 * Turns throws of the dice into clicks, drags, typing, wheel and keys. Most moves gather the
 * targets that can be reached at that moment, let PickFresh choose one of a seldom used kind, note
 * it and then send the input through the game. Controls and map objects share the counts in wear,
 * which last as long as the monkey. A move that finds no target returns quietly or falls back on a
 * looser one. Drags press first and end in LetGo, which releases the pointer.
 */
namespace Tidewick.Tools;

// What the monkey does with the pointer and the keys.
public sealed partial class Monkey
{
    private const int NearestConsidered = 12;
    private const double ReluctanceToClose = 0.3;

    private static readonly string[] Scribbles =
        ["", " ", "7", "-1", "WELCOME", "a@b.example", "<b>{0}|\"\\", "Đảo 🐒", new('W', 300)];

    /// <summary>How often each kind of target has been aimed at.</summary>
    private readonly Dictionary<string, int> wear = [];

    /// <summary>
    /// Only a Control can be ruled out as not usable. Any other component passes when it is live,
    /// and CanClick then decides.
    /// </summary>
    private static List<Component> Reachable<T>() where T : class =>
        [.. Stage.FindAll<T>().OfType<Component>().Where(widget => widget is { IsLive: true } and not Control { IsUsable: false })
            .Where(TestGame.CanClick)];

    /// <summary>The components of the game that a widget lies in, which tell one "OK" from another.</summary>
    private static string KindOf(Component widget)
    {
        // Walks upwards and puts each owner found in front of the last, so the outer one comes
        // first. A widget Ok that is the second child of its parent, inside Shop inside Popup,
        // becomes "Popup/Shop/Ok#1".
        var owners = new List<string>();
        for (var node = widget.Node.Parent; node is not null && owners.Count < 2; node = node.Parent)
            if (node.Components.FirstOrDefault(IsOfTheGame) is { } owner) owners.Insert(0, owner.GetType().Name);
        // PickFresh searches this text for "/Close#", so the slash before the name and the # after
        // it must stay.
        return $"{string.Join('/', owners)}/{widget.Node.Name}#{widget.Node.Parent?.Children.ToList().IndexOf(widget.Node)}";
    }

    /// <summary>
    /// Whatever is declared outside the assembly of Node counts as the game's. UIHolder is left
    /// out, so it never takes up one of the two places for owners.
    /// </summary>
    private static bool IsOfTheGame(Component part) => part.GetType().Assembly != typeof(Node).Assembly && part is not UIHolder;

    /// <summary>
    /// Needs at least one target, so callers check first. The draw is between kinds and only then
    /// within the kind, so twenty targets alike weigh no more than one.
    /// </summary>
    private T PickFresh<T>(IReadOnlyList<T> targets, Func<T, string> kindOf)
    {
        var kinds = targets.GroupBy(kindOf).ToList();
        // An unused kind weighs 1, one aimed at three times 1/√4 = 0.5, and a fresh "Close" 0.3.
        // No weight reaches zero, so a worn kind can still come up.
        var kind = Pick(kinds, it => (it.Key.Contains("/Close#") ? ReluctanceToClose : 1) / Math.Sqrt(1 + wear.GetValueOrDefault(it.Key)));
        wear[kind.Key] = wear.GetValueOrDefault(kind.Key) + 1;
        return Pick([.. kind]);
    }

    private void UseControl()
    {
        List<Component> controls = [.. Reachable<IClickHandler>().Union(Reachable<IPressHandler>())];
        if (controls.Count == 0)
        {
            ClickAnywhere();
            return;
        }

        var control = PickFresh(controls, KindOf);
        Click(TestGame.MiddleOf(control), $"{KindOf(control)} {control.Node.Find<Label>()?.PlainText}");
    }

    private void ClickAnywhere()
    {
        var point = AnyPoint();
        Click(point, $"{point} on {Pointer.TopAt(point)?.Name ?? "the island"}");
    }

    private void Click(Vector2 point, string what)
    {
        // Two or three clicks one time in five, otherwise one.
        var clicks = OneIn(5) ? dice.Next(2, 4) : 1;
        Note($"clicks {(clicks > 1 ? $"{clicks} times " : "")}{what}");
        for (var i = 0; i < clicks; i++) game.ClickAt(point);
    }

    private void DragControl()
    {
        if (Reachable<IDragHandler>() is not [_, ..] handles) return;
        var handle = PickFresh(handles, KindOf);
        // One or two stops. ToList fixes them: a lazy query would draw new points on each pass,
        // and the diary would name other places than the drag visits.
        var way = Enumerable.Range(0, dice.Next(1, 3)).Select(_ => AnyDropPoint()).ToList();
        Note($"drags {KindOf(handle)} to {string.Join(", ", way)}");
        game.Press(TestGame.MiddleOf(handle));
        way.ForEach(game.MoveTo);
        LetGo();
    }

    private Vector2 AnyDropPoint()
    {
        List<Vector2> places =
        [
            .. Reachable<IDropHandler>().Union(Reachable<IHoverHandler>()).Select(TestGame.MiddleOf),
            .. Stage.FindAll<Farm>().Select(plot => game.ScreenPointOf(plot.CurrentCellPos)).Where(Screen.Rect.Contains),
        ];
        // One drop in four may land anywhere, even when there are places that would take it.
        return places.Count == 0 || OneIn(4) ? AnyPoint() : Pick(places);
    }

    private void DragAnywhere()
    {
        var (from, to) = (AnyPoint(), AnyPoint());
        Note($"drags from {from} to {to}");
        game.Press(from);
        game.MoveTo(to);
        LetGo();
    }

    // Things also happen while the finger is down.
    private void LetGo()
    {
        if (OneIn(8)) Pick<Action>([Minimise, Resize, Idle])();
        game.Release();
    }

    private void TapMapObject()
    {
        if (AnyMapObject<ITouchableGridObject>() is { } thing) Tap(thing);
        else UseControl();
    }

    // A mineral asks for a second tap.
    private void Tap(IElement thing)
    {
        if (!TryAim(thing, out var point)) return;
        Click(point, $"the object {thing.Node.Name}");
        // Only a mineral goes on to the second tap, and then three times in four.
        if (thing.Node.Get<Mineral>() is null || OneIn(4)) return;
        Hesitate();
        Click(point, "it again");
    }

    private void CarryMapObject()
    {
        if (AnyMapObject<MoveableObject>() is not { } thing || !TryAim(thing, out var point)) return;
        Note($"lifts and carries {thing.Node.Name}");
        game.Press(point);
        game.Advance(1.5, frameSeconds: 0.1);
        // The drop lies a random share of the way to a random point, so it tends to stay nearer to
        // where the object stood.
        game.MoveTo(Vector2.Lerp(point, AnyPoint(), dice.NextSingle()));
        LetGo();
    }

    /// <summary>Of a kind not yet worn, and mostly near James, since he cannot reach what lies deep in the woods.</summary>
    private T? AnyMapObject<T>() where T : class, IElement
    {
        // Anything the pointer meets at the middle of the screen is taken to cover the map.
        if (!Caretaker.IsOnIsland || Pointer.TopAt(Screen.Size / 2) is not null) return null;
        var things = Stage.FindAll<T>()
            .Where(thing => MapManager.Instance.IsZoneUnlock(GridLayout.WorldToCell(thing.Node.Position))).ToList();
        if (things.Count == 0) return null;

        // The kind is the type's name, so all objects of one type wear out together.
        var chosen = PickFresh(things, thing => thing.GetType().Name);
        if (OneIn(3) || CharacterController.Instance.GetCharacter(CharacterName.James) is not { } james) return chosen;
        // The type stays as PickFresh chose it, but the object is drawn again from the twelve of
        // that type nearest to James.
        return Pick([.. things.Where(thing => thing.GetType() == chosen.GetType())
            .OrderBy(thing => Vector2.Distance(thing.Node.Position, james.Node.Position)).Take(NearestConsidered)]);
    }

    // The view is moved only when the player could have dragged it.
    private bool TryAim(IElement thing, out Vector2 point)
    {
        point = default;
        if (!Caretaker.IsOnIsland || !thing.Node.Components.OfType<Collider>().Any(shape => shape.Enabled)) return false;
        if (!TouchInputHelper.Instance.IsBlocked) Camera.Main!.Node.Position = TestGame.OutlineOf(thing).Center;
        // Sought only after the camera has moved, since the place on the screen depends on the
        // view. When nothing is found, point is left at its default and must not be used.
        var found = TestGame.TapPointOf(thing);
        point = found.GetValueOrDefault();
        return found is not null;
    }

    private void DoAsAsked()
    {
        if (!Caretaker.IsOnIsland || Doorman.IsFreeToPlay) return;
        Note($"does as asked {TestGame.TutorialStep}");
        game.DoAsAsked();
    }

    private void FollowQuest()
    {
        if (!Caretaker.IsOnIsland || QuestPanel.Instance.Rows is not [_, ..] rows) return;
        var row = Pick([.. rows]);
        Note($"follows the quest {row.Data.id}");
        // Details that are hidden are opened first, then the find button is clicked. If either
        // click cannot be made, the move ends here.
        if (!row.IsDetailShown && !TryClick(row) || !TryClick(row.buttonFind)) return;
        if (ArrowFind.InstanceOrNull is { IsLive: true, Target: { IsDestroyed: false } target }) Tap(target);
    }

    /// <summary>By the chart, as a player does, and only to where it lets one go.</summary>
    private void Sail()
    {
        if (!Caretaker.IsOnIsland || !TryClick(UIPlay.Instance.btnMap) || MapUIPopup.InstanceOrNull is not { IsOpen: true } chart) return;
        var islands = ConfigWrapperMap.GetAllMapDatas().Where(island => island.unlockLevel <= DataWrapperInfo.Level).ToList();
        var goal = Pick(islands).mapId;
        Note($"sets sail for island {goal}");
        chart.PointToIsland(goal);
        game.Advance(1.5, frameSeconds: 0.25);
        if (chart.EntryOf(goal) is { } entry) TryClick(entry.btnDownloadBundle);
        // The entry is looked up again because the click before it lets a second pass. Without an
        // entry or its button, the chart's home button is tried.
        TryClick(chart.EntryOf(goal)?.buttonGo ?? chart.homeButton);
    }

    /// <summary>
    /// True means that the click was made, not that it had an effect. The second that follows gives
    /// the game time to respond before the caller's next step.
    /// </summary>
    private bool TryClick(IElement widget)
    {
        if (widget.IsDestroyed || !TestGame.CanClick(widget)) return false;
        game.ClickAt(TestGame.MiddleOf(widget));
        game.Advance(1, frameSeconds: 0.2);
        return true;
    }

    private void TurnWheel()
    {
        Note("turns the wheel");
        // Puts the pointer somewhere first, so that the wheel turns over a random spot.
        Input.Send(new InputEvent(InputKind.Move, AnyPoint()));
        game.Wheel(dice.Next(-6, 7));
    }

    private void Type()
    {
        if (Reachable<TextField>() is not [_, ..] fields) return;
        var (field, text) = (Pick(fields), Pick(Scribbles));
        Note($"types \"{text}\" into {KindOf(field)}");
        game.Type((TextField)field, text);
    }

    private void PressKey()
    {
        // Escape gets half the presses to itself, and can come up in the other half too.
        var key = OneIn(2) ? Key.Escape : Pick(Enum.GetValues<Key>());
        Note($"presses {key}");
        game.PressKey(key);
    }

    /// <summary>
    /// Whole pixels from 0 to one less than the size. The size is read on each call, so points stay
    /// on the screen after Resize.
    /// </summary>
    private Vector2 AnyPoint() => new(dice.Next((int)Screen.Size.X), dice.Next((int)Screen.Size.Y));
}
