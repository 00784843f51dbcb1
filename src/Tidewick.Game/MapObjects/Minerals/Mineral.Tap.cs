namespace Tidewick.Game.MapObjects;

// The tap: who will do the work, whether they can get there, and what it will cost.
public partial class Mineral
{
    private const string InTheWay = "mineral_in_the_way";
    private const string SeveralInTheWay = "minerals_in_the_way";
    private const string SeveralNamedInTheWay = "minerals_in_the_way_named";
    private const string MoreInTheWay = "minerals_in_the_way_more";
    private const int MostKindsNamed = 3;
    private const string BridgeInTheWay = "bridge_in_the_way";
    private const string ReachesTheBridge = "mineral_in_the_way_of_bridge";
    private const string LiftsTheFog = "mineral_lifts_fog";
    private const string FoggedInTheWay = "minerals_in_the_way_fogged";
    private const string LockedInTheWay = "minerals_in_the_way_locked";
    private const string NoWay = "Can not find path yet";

    private readonly List<Mineral> highLightMinerals = [];
    private HarvestMineralUI? bubble;
    private LockedMineralUI? shownNote;

    private enum Reach { None, OnFoot, FromAnchor }

    public HarvestMineralUI harvestUI => bubble ??= new HarvestMineralUI(Figure, OnClickHarvest);

    public LockedMineralUI lockedUI => field ??= new LockedMineralUI(Figure);

    /// <summary>Says over a mineral that it stands in the way of another, until the player touches the screen again.</summary>
    public LockedMineralUI inTheWayUI => field ??= new LockedMineralUI(Figure, "Ui/warning", waitsForTouch: true);

    /// <summary>Says over a mineral that the fog hides it, until the player touches the screen again.</summary>
    public LockedMineralUI inTheFogUI => field ??= new LockedMineralUI(Figure, "Ui/search", waitsForTouch: true);

    /// <summary>Chosen at the last tap.</summary>
    public Character? harvestor { get; private set; }

    // What the fog still hides cannot be seen, so nothing points at it. A puff spreads over the cells around its own and a tall
    // picture rises over the cells behind its foot, so what is drawn decides, not how far the nearest cloud is.
    public bool IsUnderFog => CloudManager.Instance.Hides(Figure);

    private bool HasSeveralCosts => Data.costs.Length > 0;

    private bool IsFree => Cost is { id: Constants.ID.GIFT_ID, countObscured: 0 } && !HasSeveralCosts;

    public virtual void OnClick()
    {
        if (isHarvesting) return;
        Acknowledge();
        if (Advert is { } advert && !advert.CheckAvailable()) return;
        if (!CheckQuest()) return;
        MoveObjectUI.CancelPlacement();
        if (Node.Get<CDRefreshMineral>() is { IsCounting: true } refresh) refresh.OnClick();
        else if (harvestUI.IsShowing) PassTapToBubble();
        else Select();
    }

    protected static Character? Cast(CharacterName name) => CharacterController.Instance.GetCharacter(name);

    /// <summary>Says "Locked" over the mineral while its quest is open.</summary>
    protected bool CheckQuest()
    {
        if (!IsQuestDone) lockedUI.Show("Locked");
        return IsQuestDone;
    }

    protected void ShowCostBubble() =>
        harvestUI.Show(HasLevel, Cost, Data.unlockLevel, countsForQuest: QuestElement.QuestListener.IsCounting(Data));

    /// <summary>Makes the main character the harvester, and says so when neither they nor James can get here.</summary>
    protected bool SummonMainCharacter()
    {
        harvestor = Cast(mainCharacter);
        return Approach(CharacterController.James) != Reach.None;
    }

    private static bool IsUnlocked(CharacterName name) => DataWrapperCharacter.IsCharacterUnlocked(name);

    private static bool HasQueueAsLong(Character? one, Character? other) => one?.HarvestQueueCount >= other?.HarvestQueueCount;

    private void Acknowledge()
    {
        ArrowFind.Instance.Hide();
        Figure.Pop();
        MessageManager.Send(VekMessageType.OnClickMineral);
    }

    private void PassTapToBubble()
    {
        harvestUI.OnClick();
        if (Cost.id == Constants.ID.AD_ID) FirebaseServiceController.Instance.LogAdsClick(Advert?.adsName);
    }

    private void Select()
    {
        AudioManager.Play("sfx/tap");
        TouchGridController.Outline(this);
        var reach = Approach(fallback: ChooseHarvester());
        if (reach == Reach.None)
        {
            MarkBlockers();
            return;
        }

        AskForCost(reach);
        MessageManager.Send(VekMessageType.OnDataChange);
        if (Cost.id == Constants.ID.AD_ID) FirebaseServiceController.Instance.LogAdsShow(Advert?.adsName);
    }

    private void AskForCost(Reach reach)
    {
        if (HasSeveralCosts)
        {
            MultipleCostMineralUI.Instance.Init(HasLevel, id, CurrentCellPos, OnClickHarvest, Data.unlockLevel);
        }
        else if (IsFree && id != Constants.ID.TREE_OF_LIFE_ID)
        {
            harvestUI.OnClick(HasLevel);
            if (!HasLevel && reach == Reach.OnFoot) lockedUI.Show("Locked");
        }
        else
        {
            ShowCostBubble();
        }
    }

    /// <summary>Sets <see cref="harvestor"/>, and returns who stands in for a busy one.</summary>
    private Character? ChooseHarvester()
    {
        var (preferred, fallback, mathew) = (Cast(DrawPreferred()), CharacterController.James, Cast(CharacterName.Mathew));
        var isBusy = preferred is { IsHarvesting: true };
        if (isBusy && fallback is { IsHarvesting: true } && IsUnlocked(CharacterName.Mathew) && HasQueueAsLong(fallback, mathew))
            fallback = mathew;
        harvestor = isBusy && HasQueueAsLong(preferred, fallback) ? fallback : preferred;
        return fallback;
    }

    private CharacterName DrawPreferred() => mainCharacter switch
    {
        CharacterName.James when IsUnlocked(CharacterName.Mathew) && Rng.Value > 0.5f => CharacterName.Mathew,
        CharacterName.Emma when IsUnlocked(CharacterName.Maria) && Rng.Value > 0.5f => CharacterName.Maria,
        _ => mainCharacter,
    };

    /// <summary>A harvester who is walled in is brought to the zone's anchor, as long as the fallback has a way.</summary>
    private Reach Approach(Character? fallback)
    {
        if (harvestor?.CanMoveTo(this) == true) return Reach.OnFoot;
        if (harvestor is not null && mainCharacter != CharacterName.James && fallback?.CanMoveTo(this) == true)
        {
            harvestor.Node.Position = GridLayout.CellToWorld(MapManager.Instance.GetNearestAnchorPos(CurrentCellPos));
            return Reach.FromAnchor;
        }
        Notify.Say(NoWay);
        return Reach.None;
    }

    private void TellNoWay()
    {
        Notify.Say(NoWay);
        MarkBlockers();
    }

    /// <summary>Greys what must be cleared first, until the next tap on any mineral.</summary>
    private void MarkBlockers()
    {
        if (Cast(mainCharacter) is not { } worker) return;
        if (BridgeHere() is not { } bridge)
        {
            MarkWayFrom(CurrentCellPos, worker, toBridge: false);
            return;
        }

        Notify.SayWithHint(NoWay, BridgeInTheWay);
        var ends = bridge.OpenEnds.ToList();
        if (bridge.NearEnd(worker) is { } end) ArrowFind.Instance.Show(end);
        // The end on this side is walled in as well, so what stands between the worker and it is what to clear first.
        else if (ends.Count > 0) MarkWayFrom(ends.MinBy(open => IsometricPathFinding.GetDistance(open, worker.CellPos)), worker, toBridge: true);
    }

    /// <summary>Greys what stands between a cell and the worker and names what to begin with; the bridge's toast says the rest.</summary>
    private void MarkWayFrom(Vector2Int start, Character worker, bool toBridge)
    {
        // Through what the player can see and work now, when there is such a way: best through what stands wholly clear of the
        // clouds, then through what shows well enough; a mineral that waits for a level or a quest cannot be cleared yet.
        var paths = IsometricPathFinding.Instance;
        var shares = new Dictionary<Mineral, float>();
        var way = new Func<float, bool>?[] { share => share == 0, share => !CloudManager.IsMostlyHidden(share), null }
            .Select(shows => paths.FindIsometricPathThroughObstacle(start, worker.WayStart, Workable(shows)))
            .FirstOrDefault(seen => seen.Count > 0) ?? paths.FindIsometricPathThroughObstacle(start, worker.WayStart);
        highLightMinerals.Clear();
        highLightMinerals.AddRange(way.SelectMany(MineralsBlocking));
        if (highLightMinerals.Count == 0) return;

        highLightMinerals.ForEach(blocker => blocker.MarkAsExplode());
        this.SubscribeUntilDestroyed(VekMessageType.OnClickMineral);
        // The way runs from the worker, so the first that can be cleared now is the one to begin with; one that is walled in
        // itself would only lead to another refusal. The arrow points where a tap reaches it, not at what stands in front.
        var inTheWay = highLightMinerals.Where(blocker => blocker != this).Distinct().ToList();
        if (FirstToClear() is { } first)
        {
            // A tree leaves its stump, which stands in the way as well, so each stage still to come is one more to clear.
            var clears = inTheWay.SelectMany(blocker => blocker.StagesLeft).ToList();
            if (toBridge) Note(first, () => GameUtils.GetTranslateText(ReachesTheBridge));
            else if (clears.Count > 1) Note(first, () => NameInTheWay(clears));
            else Note(first, () => GameUtils.GetTranslateText(InTheWay));
        }
        else if (inTheWay.Find(blocker => blocker.IsOpenToWork && blocker.IsUnderFog) is { } hidden)
        {
            // All that stands in the way is still in the fog: what can be cleared beside it lifts the fog from it.
            if (FogLifterFor(hidden) is { } lifter) Note(lifter, () => GameUtils.GetTranslateText(LiftsTheFog));
            else RefuseWithHint(FoggedInTheWay, toBridge);
        }
        else
        {
            RefuseWithHint(LockedInTheWay, toBridge);
        }

        // The search asks after the same few many times over.
        IsometricPathFinding.Forceable Workable(Func<float, bool>? shows) =>
            obstacle => obstacle == Node || obstacle.Get<Mineral>() is not { } mineral
                || (mineral.IsOpenToWork && (shows is null || shows(ShareHidden(mineral))));

        float ShareHidden(Mineral mineral) =>
            shares.TryGetValue(mineral, out var share) ? share : shares[mineral] = CloudManager.Instance.ShareHidden(mineral.Figure);

        static IEnumerable<Mineral> MineralsBlocking(Vector2Int cell) =>
            IsometricPathFinding.Instance.TryGetObjectsAtTile(cell, out var nodes)
                ? nodes.Select(node => node.Get<Mineral>()).OfType<Mineral>()
                : [];
    }

    private void Note(Mineral over, Func<string> text)
    {
        var note = over.inTheWayUI;
        // What was tapped keeps its outline and the rest of the way its grey: the arrow stands clear of them, on what it names.
        ArrowFind.Instance.ShowUnderNote(over, [.. highLightMinerals.Append(this).Where(other => other != over).Distinct().Select(other => other.Figure)]);
        note.Show(text, ArrowFind.Instance.TopY, ArrowFind.Instance.Node.Position.X, ArrowFind.Instance.DrawnPoints());
        ArrowFind.Instance.KeepWayWhile(note);
        shownNote = note;
    }

    // With nothing to point at, the toast says why the grey way cannot be cleared yet. The bridge's toast, already up, says
    // nothing of a way to the bridge, so that way is not left grey.
    private void RefuseWithHint(string hint, bool toBridge)
    {
        if (toBridge) UnmarkBlockers();
        else Notify.SayWithHint(NoWay, hint);
    }

    /// <summary>Its own kind, then the kind of each stage that will stand in its place.</summary>
    private IEnumerable<string> StagesLeft
    {
        get
        {
            var seen = new HashSet<string>();
            for (var stage = Data; stage is not null && seen.Add(stage.id); stage = NextStage(stage)) yield return stage.id;

            static ResourceData? NextStage(ResourceData stage) =>
                string.IsNullOrEmpty(stage.spawn) ? null : ConfigWrapperResource.GetResourceData(stage.spawn);
        }
    }

    // Harvesting a mineral clears the clouds near it, so the nearest that can be cleared now that far from the hidden one lifts
    // the fog from it.
    private Mineral? FogLifterFor(Mineral hidden) =>
        Surroundings.Minerals(hidden.CurrentCellPos, CloudRange - 1).FirstOrDefault(near => near != this && near.CanBeClearedNow);

    // One that others in front hide all over is named only when nothing else on the way can be begun with.
    private Mineral? FirstToClear()
    {
        var candidates = highLightMinerals.Where(blocker => blocker != this && blocker.CanBeClearedNow).ToList();
        return candidates.Find(blocker => ArrowFind.IsWithinTap(blocker.Figure)) ?? candidates.FirstOrDefault();
    }

    /// <summary>Open to work, in sight, and someone can walk to it, as a tap on it would find.</summary>
    private bool CanBeClearedNow =>
        IsOpenToWork && !IsUnderFog && (Cast(mainCharacter)?.CanMoveTo(this) == true
            || (mainCharacter != CharacterName.James && CharacterController.James?.CanMoveTo(this) == true));

    private bool IsOpenToWork => HasLevel && IsQuestDone;

    // "Clear 3 first:", then a line for each kind, such as "Tall Grass ×2": the most numerous first, and otherwise the one to be
    // cleared first. Past a few kinds the rest go on one line as a number, and when one of them has no name there is only the number.
    private static string NameInTheWay(List<string> blockers)
    {
        var kinds = blockers.GroupBy(blocker => blocker).OrderByDescending(kind => kind.Count()).ToList();
        var names = kinds.Select(kind => Translations.Find($"name_{kind.Key}")).ToList();
        if (names.Contains(null)) return GameUtils.GetTranslateText(SeveralInTheWay, blockers.Count);

        var named = kinds.Count > MostKindsNamed ? MostKindsNamed - 1 : kinds.Count;
        var entries = kinds.Zip(names, (kind, name) => kind.Count() > 1 ? $"{name} ×{kind.Count()}" : name!).Take(named);
        var rest = kinds.Skip(named).Sum(kind => kind.Count());
        if (rest > 0) entries = entries.Append(GameUtils.GetTranslateText(MoreInTheWay, rest));
        return GameUtils.GetTranslateText(SeveralNamedInTheWay, blockers.Count, string.Join("\n", entries));
    }

    // Nothing cleared on this side reaches a zone that is still closed: only its bridge opens the way.
    private Bridge? BridgeHere()
    {
        var map = MapManager.Instance;
        if (map.IsZoneUnlock(CurrentCellPos)) return null;
        var id = $"br_{map.MapId}_{map.GetZone(CurrentCellPos)}";
        return map.Bridges.FirstOrDefault(bridge => bridge.id == id && bridge.Node.IsShown);
    }

    // The next tap on a mineral ends it all, and a refusal that it brings puts up a note of its own.
    private void UnmarkBlockers()
    {
        shownNote?.Hide();
        shownNote = null;
        GridBuildSystem.Instance.tempTileMap.ClearAllTiles();
        highLightMinerals.ForEach(blocker => blocker.OnGetOutOfExplodeRange());
        MessageManager.Instance.RemoveSubscriber(VekMessageType.OnClickMineral, this);
    }
}
