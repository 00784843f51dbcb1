using System.Globalization;
using System.Text.RegularExpressions;

namespace Tidewick.Game.Tests.MapObjects;

/// <summary>
/// What a refusal names as the thing to clear first, and where Find leads, at the point where trees and stone are wanted and
/// the workshop waits for the stone.
/// </summary>
public sealed class ClearingTheWayTests : MineralScenario
{
    private const string Tree = "r_030";
    private const string Palm = "r_032";
    private const string Grass = "r_020";
    private const string BerryBush = "r_023";
    private const string Fern = "r_021";
    private const string Stones = "r_050";
    private const string Clay = "r_054";
    private const string Grove = "br_1_1";
    private const string Kiln = "b_07";

    // Picked only once the stone is in, much later: it stands in the way but cannot be cleared yet.
    private const string LockedHerb = "r_082";

    private static readonly string[] Done = ["q1_01", "q1_02", "q1_03", "q1_04", "q1_05", "q1_06", "qs_09", "q1_07"];
    private static readonly string[] Open = ["q1_08", "q1_09"];

    public ClearingTheWayTests()
    {
        Array.ForEach(Done, Game.MarkQuestCompleted);
        Game.SkipToLevel(3);
        Game.OpenQuests(Open);
    }

    // The tree is ringed by grass, and that by herbs that wait for a later quest, but for one tuft of grass on the far side.
    [Fact]
    public void A_walled_in_tree_names_over_what_can_be_cleared_now_though_the_way_past_it_is_longer()
    {
        var middle = Game.MakeClearing(3);
        var james = GridLayout.WorldToCell(Game.James.Node.Position);
        var outer = Ring(middle, 2).ToList();
        var gap = outer.Where(cell => cell.X == middle.X || cell.Y == middle.Y).MaxBy(cell => IsometricPathFinding.GetDistance(cell, james));
        var herbs = outer.Where(cell => cell != gap).Select(cell => Game.Place<Mineral>(LockedHerb, cell)).ToList();
        var far = Game.Place<Mineral>(Grass, gap);
        var inner = Ring(middle, 1).Select(cell => Game.Place<Mineral>(Grass, cell)).ToList();
        var tree = Game.Place<Mineral>(Tree, middle);
        Game.Step();
        Assert.False(Game.James.CanMoveTo(tree));

        Game.ClickObject(tree);
        AssertToast("Can not find path yet");
        var named = Assert.Single(herbs.Concat(inner).Append(far), blocker => blocker.inTheWayUI.IsActive);
        Assert.Equal((far, true), (named, CanBeClearedNow(named)));
        Assert.Same(far.Node, ArrowFind.Instance.Target);

        Game.Advance(1.5);
        Game.ClickObject(far);
        Assert.True(far.isHarvesting || far.harvestUI.IsShowing);
    }

    // Herbs that wait for a later quest ring the tree, so nothing on the way can be cleared yet: the toast says so under the
    // refusal, with no note to point at, and the herbs stay grey until the next tap on a mineral.
    [Fact]
    public void A_tree_walled_in_by_what_cannot_be_cleared_yet_says_so_and_greys_the_way_until_the_next_tap_on_a_mineral()
    {
        var middle = Game.MakeClearing(3);
        var herbs = Ring(middle, 1).Select(cell => Game.Place<Mineral>(LockedHerb, cell)).ToList();
        var tree = Game.Place<Mineral>(Tree, middle);
        Game.Step();

        Game.ClickObject(tree);
        var refusal = $"{GameUtils.GetTranslateText("Can not find path yet")}\nWhat stands in the way can not be cleared yet";
        Assert.Equal((true, refusal), (Notify.IsShowing, Notify.Instance.conten.Text));
        Assert.DoesNotContain(herbs, herb => herb.inTheWayUI.IsActive);
        var grey = Assert.Single(herbs, IsGrey);

        Game.Advance(1.5);
        Game.ClickObject(grey);
        Assert.DoesNotContain(herbs, IsGrey);
    }

    // Behind the workshop a clump of bushes stands at the foot of a tree that James can reach too; the tree's crown hangs over
    // the bushes, and a tap at the foot of the arrow over them went to the tree.
    [Fact]
    public void A_tap_where_the_arrow_points_reaches_what_is_in_the_way_and_not_the_tree_over_it()
    {
        var (walled, bushes, tree) = (MineralAt(new(-68, -15))!, MineralAt(new(-69, -15))!, MineralAt(new(-70, -15))!);
        Assert.Equal(("r_020", "r_022", Tree), (walled.id, bushes.id, tree.id));
        Assert.True(!Game.James.CanMoveTo(walled) && Game.James.CanMoveTo(bushes) && Game.James.CanMoveTo(tree));

        Game.ClickObject(walled);
        AssertToast("Can not find path yet");
        Assert.True(bushes.inTheWayUI.IsActive);
        Game.Advance(1.5);
        Game.ClickAt(Camera.Main!.WorldToScreen(ArrowFind.Instance.Node.Position));
        Assert.Equal((true, false), (bushes.harvestUI.IsShowing, tree.harvestUI.IsShowing));
    }

    // By the beach east of the camp, at 1280x720, as a player met it from the table: a tap on the walled-in tree named the stones
    // behind the arrow, and the bush and the stones in front of them faded. The player tapped the bush, and later those stones:
    // each tap went through to the ground, where it only took the note down and sent James walking, or said "No way through yet"
    // with nothing to say what stood in the way. A tap where a faded thing stands alone is its own, while the arrow is up and
    // after it has gone. The stones in front come only within a finger's breadth of the arrow's point: they stay whole, and a tap
    // on them is theirs all the same.
    [Theory]
    [InlineData(-75, -36, 1.5, true)]
    [InlineData(-75, -36, 8, true)]
    [InlineData(-74, -37, 1.5, false)]
    public void A_tap_on_what_faded_in_front_of_what_is_in_the_way_is_its_own(int x, int y, double looking, bool givesWay)
    {
        Game.Resize(1280, 720);
        MineralAt(new(-73, -35))?.DeactivateMineral();
        var (tree, named, faded) = (MineralAt(new(-72, -36))!, MineralAt(new(-73, -36))!, MineralAt(new(x, y))!);
        CloudManager.Instance.CheckCloudActive(tree.CurrentCellPos, range: 6);
        Game.James.Teleport(GridLayout.CellToWorld(new(-81, -29)));
        Game.Advance(1);
        Assert.True(!Game.James.CanMoveTo(tree) && Game.James.CanMoveTo(faded));

        Game.ClickObject(tree);
        Game.Advance(looking);
        Assert.True(named.inTheWayUI.IsActive, "Nothing is named.");
        Assert.True(faded.Figure.Collider.Enabled != givesWay, $"The {faded.id} in front {(givesWay ? "stays" : "gives way")}.");
        var alone = FadedAlone(faded.Figure);
        Game.ClickAt(Camera.Main!.WorldToScreen(alone));
        Game.Step();
        Assert.True(faded.harvestUI is { IsShowing: true, IsActive: true }, $"A tap at {alone} on the faded {faded.id} opened nothing.");
        Assert.DoesNotContain(GameUtils.GetTranslateText("Notis_cannotmove"), Game.ShownTexts);
        Assert.False(CharacterController.Instance.IsSamePos(GridLayout.WorldToCell(alone)), "Someone walks to the faded one.");
    }

    // By the beach east of the camp, with the fog lifted as a player found it: the tree named stones that a rock in front hides,
    // and the stones beside them faded too, though they hide none of them, so the arrow stood among ghosts and the player could
    // hardly tell what to clear. Over every refusal on the island, what the note names is drawn whole, and only what is drawn
    // over it fades while the note is up.
    [Fact]
    public void While_a_refusals_note_is_up_only_what_is_drawn_over_what_it_names_fades()
    {
        Game.Resize(1280, 720);
        var walled = WalledInOnceTheBeachIsClear();

        var faded = new List<string>();
        var named = LookAtEachNote(walled, afterClose: 1.5, over =>
        {
            Assert.Equal(1f, over.Figure.Picture.Tint.A);
            var ghosts = Stage.FindAll<MapFigure>().Where(figure => figure.Node.IsShown && figure.Picture.Tint.A < 1).ToList();
            faded.AddRange(ghosts.Select(Describe));
            var wrong = ghosts.Where(ghost => !IsDrawnOver(ghost, over.Figure)).Select(Describe).ToList();
            Assert.True(wrong.Count == 0, $"{string.Join(", ", wrong)} faded by {over.id} at {over.CurrentCellPos}, over none of it.");
        });
        Assert.True(named > 10 && faded.Count > 0, $"{named} notes, {faded.Count} faded.");
    }

    // Taps each walled-in thing in turn and, where the refusal's note names another thing, looks at that one before the note is
    // closed. Gives how many notes it looked at.
    private int LookAtEachNote(List<Mineral> walled, double afterClose, Action<Mineral> look)
    {
        var notes = 0;
        foreach (var tapped in walled)
        {
            Game.ClickObject(tapped);
            Game.Advance(1.5);
            if (ArrowFind.Instance.Target?.Get<Mineral>() is { } over && over != tapped && over.inTheWayUI.IsActive)
            {
                notes++;
                look(over);
            }
            MessageManager.Send(VekMessageType.OnClickMineral);
            Game.Advance(afterClose);
        }
        return notes;
    }

    // With the fog lifted by the beach east of the camp, every thing that can be seen and tapped but not reached, the tree by the
    // beach among them.
    private List<Mineral> WalledInOnceTheBeachIsClear()
    {
        var beach = MineralAt(new(-72, -36))!;
        CloudManager.Instance.CheckCloudActive(beach.CurrentCellPos, range: 6);
        Game.Advance(1);
        var map = MapManager.Instance;
        var walled = map.minerals.Values.Distinct().Where(mineral => map.IsZoneUnlock(mineral.CurrentCellPos) && !mineral.IsUnderFog
            && !CanBeClearedNow(mineral) && ArrowFind.IsWithinTap(mineral.Figure)).ToList();
        Assert.Contains(beach, walled);
        return walled;
    }

    private static string Describe(MapFigure figure) =>
        figure.Node.Get<Mineral>() is { } mineral ? $"{mineral.id} at {mineral.CurrentCellPos}" : figure.Node.Name;

    private static bool IsDrawnOver(MapFigure front, MapFigure behind)
    {
        const float Step = 2 / Sprite.PixelsPerUnit;
        var bounds = behind.Picture.Bounds;
        if (!front.Picture.DrawsOver(behind.Picture)) return false;
        for (var y = bounds.Min.Y; y < bounds.Max.Y; y += Step)
            for (var x = bounds.Min.X; x < bounds.Max.X; x += Step)
                if (behind.Picture.IsSolidAt(new(x, y)) && front.Picture.IsSolidAt(new(x, y))) return true;
        return false;
    }

    // A point in sight where the faded thing is drawn and where a tap reaches nothing else.
    private static Vector2 FadedAlone(MapFigure faded)
    {
        var bounds = faded.Collider.Bounds;
        var points = Enumerable.Range(1, 15).SelectMany(across => Enumerable.Range(1, 15).Select(up =>
            bounds.Min + bounds.Size * new Vector2(across, up) / 16));
        return points.Where(point => faded.Shows(point) && faded.Collider.Contains(point)
                && Physics.OverlapPoint(point).All(hit => hit == faded.Collider))
            .Where(point => Camera.Main!.WorldToScreen(point) is var onScreen && Screen.Rect.Contains(onScreen)
                && Pointer.TopAt(onScreen) is null)
            .OrderBy(point => Vector2.Distance(point, bounds.Center)).First();
    }

    // A tuft of grass, the only way in to a walled-in tree, stands wholly behind the repaired workshop's roof, where the arrow over
    // it stands. The arrow goes after its five seconds, but the note over the grass waits for the next touch however long the
    // player looks, and while it is up the workshop stays faded and lets a tap where the arrow stood through to the grass. The
    // workshop's ready bubble stands over the note: it fades in its place while the note is up, where it used to hide what the
    // note says. Both come back with the tap.
    [Theory]
    [InlineData(8)]
    [InlineData(30)]
    public void A_tap_where_the_arrow_points_reaches_what_is_in_the_way_behind_a_building(double looking)
    {
        var middle = Game.MakeClearing(4);
        var gap = middle - new Vector2Int(1, 0);
        foreach (var cell in Ring(middle, 1).Where(cell => cell != gap)) Game.Place<Mineral>(LockedHerb, cell);
        var grass = Game.Place<Mineral>(Grass, gap);
        var tree = Game.Place<Mineral>(Tree, middle);
        var lane = Game.Place<LaneBuilding>(Constants.ID.WORKSHOP_ID, gap - new Vector2Int(3, 3));
        var workshop = lane.Figure;
        lane.State.level = 1;
        lane.LevelUp();
        Game.StartJobs(secondsAgo: 3600, "t_01");
        Game.Step();
        Assert.True(Game.James.CanMoveTo(grass) && !Game.James.CanMoveTo(tree) && !ArrowFind.IsWithinTap(grass.Figure));
        var ready = lane.listHarvest.Single(bubble => bubble.Node.IsShown);

        Game.ClickObject(tree);
        AssertToast("Can not find path yet");
        Assert.Equal((true, grass.Node), (grass.inTheWayUI.IsActive, ArrowFind.Instance.Target));
        Game.Advance(1.5);
        var (place, note) = (ready.OnScreen, grass.inTheWayUI.OnScreen!.Value);
        Assert.True(place.Overlaps(note), $"The ready bubble at {place} stands clear of the note at {note}.");
        Assert.True(workshop.Picture.Tint.A < 1 && Inherited.At(ready.panelComplete).Alpha < 0.5f);
        Assert.Equal(1, Inherited.At(grass.inTheWayUI.Node).Alpha);
        Game.Advance(looking);
        Assert.False(ArrowFind.Instance.Node.IsShown);
        Assert.True(grass.inTheWayUI.IsActive && !workshop.Collider.Enabled && workshop.Picture.Tint.A < 1);
        Assert.InRange(CoveredShare(grass.Figure, Body(grass.inTheWayUI)), 0, 0.05f);
        Assert.Equal((place, true), (ready.OnScreen, Inherited.At(ready.panelComplete).Alpha < 0.5f));
        Game.ClickAt(Camera.Main!.WorldToScreen(ArrowFind.Instance.Node.Position));
        Assert.Equal((true, grass), (grass.harvestUI.IsShowing, TouchGridController.latestClickedObject));
        Game.Step();
        Assert.Equal((1f, true, 1f), (workshop.Picture.Tint.A, workshop.Collider.Enabled, Inherited.At(ready.panelComplete).Alpha));
    }

    // Find for grass led to a fern walled in but for a tree, itself walled in but for the stones behind it. The note named the
    // stones, which can be cleared now, but it and the arrow stood over the crown of the tree in front, so the tree read as what to
    // clear first, and a tap on it refused as well. The tree now gives way while the note is up, as a roof in front does: no point
    // of the arrow reaches it, and a tap at the arrow's point reaches the stones.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    public void A_note_over_what_stands_behind_a_walled_in_tree_stands_clear_of_the_tree(int backX, int backY)
    {
        var middle = Game.MakeClearing(3);
        var back = new Vector2Int(backX, backY);
        var (treeCell, stonesCell) = (middle + back, middle + back * 2);
        foreach (var cell in Surroundings.Cells(middle, 2).Skip(1).Where(cell => cell != treeCell && cell != stonesCell))
            Game.Place<Mineral>(LockedHerb, cell);
        var tree = Game.Place<Mineral>(Tree, treeCell);
        var stones = Game.Place<Mineral>(Stones, stonesCell);
        var fern = Game.Place<Mineral>(Fern, middle);
        Game.Step();
        Assert.True(Game.James.CanMoveTo(stones) && !Game.James.CanMoveTo(tree));

        Game.ClickObject(fern);
        Game.Advance(1.5);
        Assert.Equal((true, false), (stones.inTheWayUI.IsActive, tree.inTheWayUI.IsActive));
        var arrow = ArrowFind.Instance;
        var (tip, top) = (arrow.Node.Position, arrow.TopY);
        var reached = Enumerable.Range(0, 21).Select(step => tip with { Y = tip.Y + (top - tip.Y) * step / 20 })
            .Select(point => TouchGridController.Pick(Physics.OverlapPoint(point))?.Node.Get<Mineral>()).ToList();
        Assert.DoesNotContain(tree, reached);
        Assert.True(tree.Figure.Picture.Tint.A < 1, "The tree in front of the stones does not give way.");

        Game.ClickAt(Camera.Main!.WorldToScreen(tip));
        Assert.True(stones.harvestUI.IsShowing);
        Game.Step();
        Assert.Equal((1f, true), (tree.Figure.Picture.Tint.A, tree.Figure.Collider.Enabled));
    }

    // In the grove across the bridge, at 1280x720, as a player found it. A tap on a walled-in tree named a bush between its crown
    // and a bright tree's; a tap by the clay went to the palm whose fronds are drawn over it there, and named the tree behind. The
    // note never names what was tapped, the arrow's point stands on what it names, and the note's tail points at the arrow rather
    // than past it, where the toast above had pushed the note aside.
    [Theory]
    [InlineData(-66, -28, -60, -34)]
    [InlineData(-61, -34, -65, -41)]
    public void A_note_in_the_grove_names_what_is_in_the_way_of_what_was_tapped_with_its_tail_on_the_arrow(
        int jamesX, int jamesY, int tappedX, int tappedY)
    {
        OpenTheGrove();
        Game.Resize(1280, 720);
        MineralAt(new(-62, -33))?.DeactivateMineral();
        Game.Place<BuildingObject>(Kiln, new(-63, -31));
        Game.Step();
        Game.James.Teleport(GridLayout.CellToWorld(new(jamesX, jamesY)));
        Game.Advance(0.5);
        var picked = MineralAt(new(tappedX, tappedY))!;
        Assert.False(Game.James.CanMoveTo(picked));

        Game.ClickObject(picked);
        Game.Advance(1.5);
        var named = MapManager.Instance.minerals.Values.Distinct().Single(mineral => mineral.inTheWayUI.IsActive);
        Assert.Same(picked, TouchGridController.latestClickedObject);
        Assert.True(named != picked && CanBeClearedNow(named), $"The note names {named.id} at {named.CurrentCellPos}.");
        var tip = ArrowFind.Instance.Node.Position;
        Assert.Same(named, TouchGridController.Pick(Physics.OverlapPoint(tip))?.Node.Get<Mineral>());
        var drawn = ArrowFind.Instance.Node.Find<SpriteRenderer>()!.Bounds;
        var over = Enumerable.Range(0, 11).SelectMany(up => Enumerable.Range(-1, 3).Select(across =>
                new Vector2(tip.X + drawn.Width * 0.15f * across, tip.Y + (drawn.Max.Y - tip.Y) * up / 10)))
            .Where(picked.Figure.Shows).ToList();
        Assert.True(!over.Any(), $"The arrow is drawn over what was tapped at {string.Join(", ", over)}.");
        var note = named.inTheWayUI.OnScreen!.Value;
        Assert.InRange(note.Center.X - Camera.Main!.WorldToScreen(tip).X, -2, 2);
        Assert.True(note.Max.Y <= Notify.Spot.Min.Y + 1, $"The note at {note} stands under the toast at {Notify.Spot}.");
    }

    // The view moved so that the toast stands where the note over what is in the way would: the note is held beside the arrow,
    // and its tail comes from the side that faces the arrow and ends on it, where it used to hang from the paper's bottom middle.
    [Theory]
    [MemberData(nameof(Windows.Sizes), MemberType = typeof(Windows))]
    public void A_note_held_beside_its_arrow_under_the_toast_ends_its_tail_on_the_arrow(int width, int height)
    {
        var named = HeldBesideTheArrowUnderTheToast(width, height);
        var camera = Camera.Main!;
        var note = named.inTheWayUI.OnScreen!.Value;
        var arrow = ArrowFind.Instance.DrawnPoints().Select(camera.WorldToScreen).ToList();
        var tip = camera.WorldToScreen(named.inTheWayUI.TailTip!.Value);
        Assert.True(note.Max.Y <= Notify.Spot.Min.Y + 1, $"The note at {note} stands under the toast at {Notify.Spot}.");
        Assert.True(Math.Abs(tip.X - note.Center.X) > note.Width / 3, $"The tail at {tip} hangs from the middle of the note at {note}.");
        Assert.InRange(arrow.Min(at => Vector2.Distance(at, tip)), 0, 4);
    }

    // Once the toast went and then the arrow, the note held beside the arrow jumped back over where the arrow's top had been,
    // its tail ending in the air over what it names, on a crate and a tuft behind, which read as what to clear. It now stays
    // where it was held while the arrow is up, and when the arrow goes it moves only as far as brings its tail onto the spot the
    // arrow pointed at, where a tap reaches what it names.
    [Theory]
    [MemberData(nameof(Windows.Sizes), MemberType = typeof(Windows))]
    public void A_note_held_beside_its_arrow_keeps_its_place_and_its_tail_on_what_it_names_once_the_toast_and_the_arrow_go(int width, int height)
    {
        var named = HeldBesideTheArrowUnderTheToast(width, height);
        var camera = Camera.Main!;
        var ui = named.inTheWayUI;
        var (held, pointed) = (ui.OnScreen!.Value, camera.WorldToScreen(ArrowFind.Instance.Node.Position));
        var tailWent = Vector2.Distance(camera.WorldToScreen(ui.TailTip!.Value), pointed);

        Game.Advance(2);
        Assert.True(!Notify.IsShowing && ArrowFind.Instance.Node.IsShown && ui.IsActive);
        Assert.InRange(Vector2.Distance(ui.OnScreen!.Value.Center, held.Center), 0, 1);

        Game.Advance(2);
        Assert.True(!ArrowFind.Instance.Node.IsShown && ui.IsActive);
        var (note, tail) = (ui.OnScreen!.Value, ui.TailTip!.Value);
        var tip = camera.WorldToScreen(tail);
        Assert.InRange(Vector2.Distance(tip, pointed), 0, 3);
        Assert.Same(named, TouchGridController.Pick(Physics.OverlapPoint(tail))?.Node.Get<Mineral>());
        Assert.True(named.Figure.Shows(tail), $"The tail ends at {tip}, off the {named.id} it names.");
        Assert.True(Vector2.Distance(note.Center, held.Center) <= tailWent + 2, $"The note went from {held} to {note}.");
    }

    // Beside its arrow under the toast, and on what it names once the arrow has gone, the note makes nothing new from frame to
    // frame while the view stands still.
    [Fact]
    public void A_note_held_beside_its_arrow_allocates_nothing_while_it_stands_still()
    {
        var ui = HeldBesideTheArrowUnderTheToast(1280, 720).inTheWayUI;
        Game.Advance(0.5);
        Assert.Equal(0, Game.BytesAllocatedByUsualFrame());

        Game.Advance(4);
        Assert.True(!ArrowFind.Instance.Node.IsShown && !Notify.IsShowing && ui.IsActive);
        Assert.Equal(0, Game.BytesAllocatedByUsualFrame());
    }

    // With no toast over it the note stands over the arrow, its tail on the arrow's top; when the arrow goes it comes down by the
    // arrow's height, and no further, so that its tail ends where the arrow pointed rather than in the air over it.
    [Fact]
    public void A_note_over_its_arrow_comes_down_onto_what_it_names_when_the_arrow_goes()
    {
        var named = HeldBesideTheArrowUnderTheToast(1280, 720, underTheToast: false);
        var camera = Camera.Main!;
        var ui = named.inTheWayUI;
        var (over, pointed) = (ui.OnScreen!.Value, camera.WorldToScreen(ArrowFind.Instance.Node.Position));
        Assert.InRange(Math.Abs(camera.WorldToScreen(ui.TailTip!.Value).X - pointed.X), 0, 2);

        Game.Advance(4.5);
        Assert.True(!ArrowFind.Instance.Node.IsShown && ui.IsActive);
        var (note, tail) = (ui.OnScreen!.Value, ui.TailTip!.Value);
        Assert.InRange(Vector2.Distance(camera.WorldToScreen(tail), pointed), 0, 3);
        Assert.True(named.Figure.Shows(tail), $"The tail ends at {camera.WorldToScreen(tail)}, off the {named.id} it names.");
        Assert.InRange(note.Center.X - over.Center.X, -1, 1);
    }

    // By the beach east of the camp, and behind the workshop's roof, the arrow may point low into what is named, away from what
    // stands round it. When it went, the note came down by the arrow's height and lay over what it named, a rock behind the
    // workshop seen only as a sliver under the note's tail for as long as the note waited. Once the arrow has gone, the note
    // lies over none of what it names, its tail ending on it.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void Once_the_arrow_has_gone_the_note_lies_over_none_of_what_it_names(int width, int height)
    {
        Game.Resize(width, height);
        var walled = WalledInOnceTheBeachIsClear();
        var wrong = new List<string>();
        var notes = LookAtEachNote(walled, afterClose: 0.5, over =>
        {
            Game.Advance(4.5);
            Assert.True(!ArrowFind.Instance.Node.IsShown && over.inTheWayUI.IsActive);
            var ui = over.inTheWayUI;
            var covered = CoveredShare(over.Figure, Body(ui));
            if (covered > 0.05f || !over.Figure.Shows(ui.TailTip!.Value))
                wrong.Add($"{over.id} at {over.CurrentCellPos}: {covered:P0} under the note at {ui.OnScreen}, tail at {ui.TailTip}");
        });
        Assert.True(notes > 10, $"{notes} notes.");
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    // The paper of a note above its tail, which ends a little above the bottom of its box: the tail's strip shows what lies
    // beside the tail.
    private static Rect Body(LockedMineralUI note)
    {
        var (box, tip) = (note.OnScreen!.Value, Camera.Main!.WorldToScreen(note.TailTip!.Value));
        var bottom = Math.Max(box.Min.Y, tip.Y) + box.Height * 0.2f;
        return Rect.Between(new Vector2(box.Min.X, bottom), box.Max);
    }

    // The share of the points where the picture is drawn on screen that a box on screen lies over.
    private static float CoveredShare(MapFigure figure, Rect box)
    {
        var (sprite, camera) = (figure.Picture.Sprite!, Camera.Main!);
        var (solid, under) = (0, 0);
        for (var y = sprite.Bounds.Min.Y; y < sprite.Bounds.Max.Y; y += 2)
            for (var x = sprite.Bounds.Min.X; x < sprite.Bounds.Max.X; x += 2)
            {
                var art = new Vector2(x, y);
                if (!sprite.IsSolidAt(art)) continue;
                solid++;
                if (box.Contains(camera.WorldToScreen(figure.Foot + figure.FromPixels(art)))) under++;
            }
        return solid == 0 ? 0 : (float)under / solid;
    }

    // The note over what is in the way belongs to the arrow that shows it. Another arrow, such as a find's, shown elsewhere while
    // the note was up left the note standing, its tail aimed where the arrow no longer stood, over grass that the way was no longer
    // made to. One note goes with one arrow: it goes as the arrow moves on, whether the arrow is still up or has gone already.
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void A_note_over_what_is_in_the_way_goes_when_the_arrow_shows_something_else(double looking)
    {
        var ui = HeldBesideTheArrowUnderTheToast(1280, 720, underTheToast: false).inTheWayUI;
        Game.Advance(looking);
        Assert.Equal((looking < 5, true), (ArrowFind.Instance.Node.IsShown, ui.IsActive));

        var house = MapManager.Instance.GetBuildingById(Constants.ID.MAIN_HOUSE_ID)!;
        ArrowFind.Instance.Show(house);
        Game.Step();
        Assert.Equal((house.Node, true, false), (ArrowFind.Instance.Target, ArrowFind.Instance.Node.IsShown, ui.IsActive));
    }

    // The ring of grass round a tree refuses the tap on the tree, and the view moves so that the toast stands where the note
    // over the grass would.
    private Mineral HeldBesideTheArrowUnderTheToast(int width, int height, bool underTheToast = true)
    {
        Game.Resize(width, height);
        var middle = Game.MakeClearing(3);
        var ring = Ring(middle, 1).Select(cell => Game.Place<Mineral>(Grass, cell)).ToList();
        var tree = Game.Place<Mineral>(Tree, middle);
        Game.Step();
        Game.ClickObject(tree);
        Game.Advance(1.5);
        var named = Assert.Single(ring, blocker => blocker.inTheWayUI.IsActive);
        if (!underTheToast) return named;

        var camera = Camera.Main!;
        var point = ArrowFind.Instance.Node.Position;
        var arrowHeight = camera.WorldToScreen(new Vector2(point.X, ArrowFind.Instance.TopY)).Y - camera.WorldToScreen(point).Y;
        var besideTheToast = new Vector2(Screen.Width / 2, Notify.Spot.Min.Y - arrowHeight - 4);
        Game.LookAt(camera.Node.Position + point - camera.ScreenToWorld(besideTheToast));
        Game.Step();
        Assert.True(Notify.IsShowing && named.inTheWayUI.IsActive);
        return named;
    }

    // A berry bush leaves a bush where it stood, so the one gap in the ring round a tree takes two clears, and the note says so.
    [Fact]
    public void A_blocker_that_leaves_another_stage_in_its_place_counts_each_stage_to_clear()
    {
        var middle = Game.MakeClearing(3);
        var james = GridLayout.WorldToCell(Game.James.Node.Position);
        var gap = Ring(middle, 1).Where(cell => cell.X == middle.X || cell.Y == middle.Y).MinBy(cell => IsometricPathFinding.GetDistance(cell, james));
        foreach (var cell in Ring(middle, 1).Where(cell => cell != gap)) Game.Place<Mineral>(LockedHerb, cell);
        var bush = Game.Place<Mineral>(BerryBush, gap);
        var tree = Game.Place<Mineral>(Tree, middle);
        Game.Step();

        Game.ClickObject(tree);
        Assert.True(bush.inTheWayUI.IsActive);
        Assert.Contains("Clear 2 first:\nBerry Bush\nBush", Game.ShownTexts);
    }

    // A clay pile two cells from the fog is walled in four deep: herbs that wait for a later quest on the near side, grass on the
    // side of the fog, with open ground under the clouds behind. Every way in runs through grass that the fog still hides, and a
    // tap used to grey it and say nothing more. Now each tap names something that can be cleared now, lifting the fog first if
    // need be, and the count it gives only goes down as the player follows it in.
    [Fact]
    public void A_pile_walled_in_by_the_fog_always_names_something_to_clear_now_and_following_it_leads_in()
    {
        OpenTheGrove();
        var pile = BesideTheFog(walls: 4);
        Game.RemoveMinerals(pile, 6);
        var toFog = Surroundings.Cells(pile, 2).First(IsFogged) - pile;
        foreach (var cell in Surroundings.Cells(pile, 4).Skip(1))
            Game.Place<Mineral>((cell.X - pile.X) * toFog.X + (cell.Y - pile.Y) * toFog.Y > 0 ? Grass : LockedHerb, cell);
        var clay = Game.Place<Mineral>(Clay, pile);
        Game.SetStock(Energy, 500);
        Game.Step();
        Assert.False(Game.James.CanMoveTo(clay));

        var counts = new List<int>();
        for (var tap = 0; !Game.James.CanMoveTo(clay); tap++)
        {
            Assert.True(tap < 12, "Following the notes never led in.");
            Game.Advance(3);
            Game.ClickObject(clay);
            var named = MapManager.Instance.minerals.Values.Distinct().SingleOrDefault(blocker => blocker.inTheWayUI.IsActive);
            Assert.True(named is not null && CanBeClearedNow(named), $"Tap {tap} named {named?.id} at {named?.CurrentCellPos}.");
            Assert.Same(named!.Node, ArrowFind.Instance.Target);
            if (Game.ShownTexts.Select(text => Regex.Match(text, @"^Clear (\d+) first")).FirstOrDefault(match => match.Success) is { } count)
                counts.Add(int.Parse(count.Groups[1].Value, CultureInfo.InvariantCulture));
            Game.Advance(1.5);
            Game.Harvest(named);
        }
        Assert.Equal(counts.OrderDescending(), counts);
    }

    // A tall tree or a palm two cells in front of the fog is the one way in to a walled-in pile of clay. No cloud stands beside it,
    // but the puffs behind rise over all of its picture. The note used to stand over the edge of the mist, where nothing could be
    // seen; now whatever note comes stands over something the player can see, and never over what the clouds hide.
    [Theory]
    [InlineData(Tree)]
    [InlineData(Palm)]
    public void No_note_stands_over_a_tall_thing_that_the_clouds_behind_it_hide(string tall)
    {
        OpenTheGrove();
        Game.Resize(1280, 720);
        var (pile, gap) = Game.WallInFrontOfTheFog(LockedHerb);
        var blocker = Game.Place<Mineral>(tall, gap);
        var clay = Game.Place<Mineral>(Clay, pile);
        Game.Step();
        Game.LookAt(blocker.Figure.Foot);
        Game.Step();
        Assert.False(Game.James.CanMoveTo(clay));
        Assert.True(ShownShare(blocker) < 0.5f, $"The {tall} at {gap} shows {ShownShare(blocker):P0} of itself.");

        Game.ClickObject(clay);
        Game.Advance(1.5);
        Assert.False(blocker.inTheWayUI.IsActive, $"A note stands over the hidden {tall}.");
        var named = MapManager.Instance.minerals.Values.Distinct().SingleOrDefault(mineral => mineral.inTheWayUI.IsActive);
        if (named is null)
        {
            Assert.Contains(GameUtils.GetTranslateText("minerals_in_the_way_fogged"), Notify.Instance.conten.Text);
            return;
        }
        Assert.True(ShownShare(named) >= 0.5f, $"The note stands over {named.id} at {named.CurrentCellPos}, which shows {ShownShare(named):P0}.");
    }

    // Every tree and stone that Find can show, and every walled-in one that a tap can refuse, leads on to something that can be
    // cleared now, and never back round to what refused.
    [Fact]
    public void Every_find_for_the_open_quests_and_every_refusal_ends_at_something_that_can_be_cleared_now()
    {
        var map = MapManager.Instance;
        foreach (string quest in Open)
        {
            var goal = ConfigWrapperQuest.GetQuestData(quest)!.requirement.id;
            ArrowFind.Instance.Hide();
            QuestGoal.Find(quest, "", goal);
            var found = Assert.IsType<Mineral>(ArrowFind.Instance.Target?.Get<Mineral>());
            Assert.True(EndsInReach(found), $"Find for {quest} points at {found.id} at {found.CurrentCellPos}, and leads nowhere.");
        }

        var walled = map.minerals.Values.Distinct()
            .Where(mineral => map.IsZoneUnlock(mineral.CurrentCellPos) && !mineral.IsUnderFog && !CanBeClearedNow(mineral)).ToList();
        Assert.NotEmpty(walled);
        Assert.All(walled, mineral => Assert.True(EndsInReach(mineral), $"{mineral.id} at {mineral.CurrentCellPos} leads nowhere."));
    }

    /// <summary>
    /// A tap on what cannot be cleared names what can, and a tap where the arrow points reaches something that can be worked:
    /// the one named, or what hides it all over, such as a palm by the fog over a rock.
    /// </summary>
    private bool EndsInReach(Mineral mineral)
    {
        if (CanBeClearedNow(mineral)) return true;
        ArrowFind.Instance.Hide();
        mineral.OnClick();
        Game.Step();
        var named = ArrowFind.Instance.Target?.Get<Mineral>();
        var tapped = TouchGridController.Pick(Physics.OverlapPoint(ArrowFind.Instance.Node.Position))?.Node.Get<Mineral>();
        MessageManager.Send(VekMessageType.OnClickMineral);
        return named is not null && named != mineral && CanBeClearedNow(named) && tapped is not null && tapped != mineral
            && CanBeWorked(tapped);
    }

    /// <summary>Its level and quest are reached, the fog has gone from it, and James can walk there.</summary>
    private static bool CanBeClearedNow(Mineral mineral) => !mineral.IsUnderFog && CanBeWorked(mineral);

    private static bool CanBeWorked(Mineral mineral) =>
        mineral.HasLevel && mineral.IsQuestDone && CharacterController.James!.CanMoveTo(mineral);

    // As its bridge opens: the fog around it lifts, and from the next visit on the bridge can be walked.
    private void OpenTheGrove()
    {
        DataWrapperBridge.UnlockBridge(Grove);
        Restart();
        var bridge = MapManager.Instance.Bridges.Single(bridge => bridge.id == Grove);
        CloudManager.Instance.CheckCloudActive(GridLayout.WorldToCell(bridge.Figure.Foot), range: 10);
        Game.Advance(1);
    }

    private static bool IsFogged(Vector2Int cell) => CloudManager.Instance.GetCloudAtPosition(cell) is { IsLive: true };

    /// <summary>The nearest cell to James two cells from the fog, with open ground round it as far as the walls will go.</summary>
    private Vector2Int BesideTheFog(int walls)
    {
        var (map, paths) = (MapManager.Instance, IsometricPathFinding.Instance);
        var sites = Stage.FindAll<Cloud>().Where(cloud => cloud.IsLive).SelectMany(cloud => Ring(cloud.CellPos, 2))
            .Where(cell => !Surroundings.Cells(cell, 1).Any(IsFogged))
            .Where(cell => Surroundings.Cells(cell, walls + 1).All(near => map.IsZoneUnlock(near)
                && paths.TryGetObjectsAtTile(near, out var nodes) && nodes.All(node => node.Get<Mineral>() is not null)))
            .ToList();
        Assert.NotEmpty(sites);
        return sites.MinBy(cell => IsometricPathFinding.GetDistance(cell, Game.James.CellPos));
    }

    /// <summary>How much of its picture the player sees: the share of it where the view changes when it is left out.</summary>
    private static float ShownShare(Mineral mineral)
    {
        var (figure, camera) = (mineral.Figure, Camera.Main!);
        var sprite = figure.Picture.Sprite!;
        var tint = figure.Picture.Tint;
        using var with = Snapshot.Take();
        figure.Picture.Tint = tint.WithAlpha(0);
        using var without = Snapshot.Take();
        figure.Picture.Tint = tint;

        var (solid, shown) = (0, 0);
        for (var y = sprite.Bounds.Min.Y; y < sprite.Bounds.Max.Y; y += 4)
            for (var x = sprite.Bounds.Min.X; x < sprite.Bounds.Max.X; x += 4)
            {
                var art = new Vector2(x, y);
                var point = camera.WorldToScreen(figure.Foot + figure.FromPixels(art));
                if (!sprite.IsSolidAt(art) || !Screen.Rect.Contains(point)) continue;
                solid++;
                var (one, other) = (with.ColorAt(point), without.ColorAt(point));
                if (Math.Abs(one.R - other.R) + Math.Abs(one.G - other.G) + Math.Abs(one.B - other.B) > 0.1f) shown++;
            }
        return solid == 0 ? 0 : (float)shown / solid;
    }

    private static IEnumerable<Vector2Int> Ring(Vector2Int middle, int ring) =>
        Surroundings.Cells(middle, ring).Where(cell => Math.Max(Math.Abs(cell.X - middle.X), Math.Abs(cell.Y - middle.Y)) == ring);
}
