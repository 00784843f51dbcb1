/*
 * Tests each island cell by cell, with a Survey of its own. A survey first gathers the ground,
 * bridge decks included, and the solid things on each cell; its checks only read these two, so
 * they can run in any order. The walking checks use Flood, which spreads from starting cells over
 * those that a test lets through: IsBare for a way that is clear from the start, CanBeOpened for
 * one that play can clear.
 */
namespace Tidewick.Tools;

/// <summary>Objects stand on free ground, and with the bridges open every zone and every object can be walked to.</summary>
public sealed class IslandsAreWalkable(Catalogue tables) : IRule
{
    public IEnumerable<Problem> Check() => tables.Islands.SelectMany(island => new Survey(tables, island).Problems());

    private sealed class Survey(Catalogue tables, IslandPlan island)
    {
        /// <summary>
        /// Decks are part of the ground, which is what makes all bridges count as open.
        /// </summary>
        private readonly HashSet<Vector2Int> ground = [.. island.Ground.Keys, .. island.Crossings.SelectMany(crossing => crossing.Deck)];

        /// <summary>
        /// A thing is entered under each cell of its footprint. A cell without solid things gives
        /// an empty sequence, not an error.
        /// </summary>
        private readonly ILookup<Vector2Int, Thing> occupants =
            (from thing in island.Things where thing.IsSolid from cell in thing.Footprint select (thing, cell))
            .ToLookup(spot => spot.cell, spot => spot.thing);

        public IEnumerable<Problem> Problems() => [.. Footprints(), .. Bridges(), .. Zones(), .. Objects(), .. Arrivals()];

        private IEnumerable<Problem> Footprints()
        {
            foreach (var thing in island.Things.Where(thing => thing.IsMineral || thing.IsBuilding))
            {
                // A building may reach over the edge so long as one cell of it is on the ground of
                // a zone; a mineral must also have its own cell there.
                if (!thing.Footprint.Any(island.Ground.ContainsKey) || thing.IsMineral && !island.Ground.ContainsKey(thing.Cell))
                    yield return tables.Blame(thing, "It is not on the ground of any zone.");
                // Only the first overlap is named. The other thing can be of any solid kind, and
                // if it is a mineral or building it is blamed in its own turn.
                if (thing.Footprint.SelectMany(cell => occupants[cell]).FirstOrDefault(other => other != thing) is { } other)
                    yield return tables.Blame(thing, $"It overlaps {other}.");
            }
        }

        private IEnumerable<Problem> Bridges()
        {
            foreach (var crossing in island.Crossings)
            {
                Vector2Int[] arrival = crossing.Landing is { } landing ? [landing] : [.. crossing.Deck];
                if (crossing.Thing is null) yield return Blame($"{crossing.Id} is not among the placed objects.");
                if (crossing.Deck.Any(occupants.Contains)) yield return Blame($"Something stands on {crossing.Id}.");
                // Flood drops starting cells that are not bare, so a blocked landing reaches
                // nothing and is reported here.
                if (!Flood(arrival, IsBare).Contains(island.Anchors[crossing.Zone]))
                    yield return Blame($"There is no clear way from {crossing.Id} to the anchor of zone {crossing.Zone}.");
            }
        }

        private IEnumerable<Problem> Zones()
        {
            foreach (var (zone, anchor) in island.Anchors)
            {
                // Zone 0 is the one zone that needs no bridge.
                if (zone != 0 && island.Crossings.All(crossing => crossing.Zone != zone))
                    yield return Blame($"No bridge opens zone {zone}.");
                if (!IsBare(anchor)) yield return Blame($"Something stands on the anchor of zone {zone}.");

                var reached = Flood([anchor], CanBeOpened);
                // Taking only higher zones reports a pair once: 2 and 3 are tested from 2, not
                // again from 3.
                foreach (var other in island.Neighbours[zone].Where(other => other > zone && !reached.Contains(island.Anchors[other])))
                    yield return Blame($"Zones {zone} and {other} count as neighbours, but there is no way to walk between them.");
            }
        }

        private IEnumerable<Problem> Objects()
        {
            // The flood starts from all anchors together, so a thing passes if one cell of its
            // border can be walked to from any zone.
            var reached = Flood(island.Anchors.Values, CanBeOpened);
            return island.Things.Where(thing => (thing.IsMineral || thing.IsBuilding) && !thing.Border.Any(reached.Contains))
                .Select(thing => tables.Blame(thing, "It can never be walked to."));
        }

        // One starting point serves every island: away from home, James keeps it whenever it happens to be ground there.
        private IEnumerable<Problem> Arrivals() =>
            from member in tables.Cast
            where member.mapId == island.Id
                ? !IsBare(member.Cell)
                : member.charName == nameof(CharacterName.James) && island.Ground.GetValueOrDefault(member.Cell) != 0
            select tables.Blame(member, $"The starting cell {member.Cell} is no place to arrive on island {island.Id}.");

        private bool IsBare(Vector2Int cell) => ground.Contains(cell) && !occupants.Contains(cell);

        /// <summary>
        /// An empty cell passes. Otherwise each thing on it must be clearable, or be a building
        /// with a row at or above the level that opens it: one that opens at level 2 blocks the way
        /// if its table stops at 1.
        /// </summary>
        private bool CanBeOpened(Vector2Int cell) => ground.Contains(cell) && occupants[cell].All(thing =>
            tables.CanBeCleared(thing.Id) || tables.Buildings[thing.Id].Any(building => building.level >= thing.OpensAtLevel));

        private static HashSet<Vector2Int> Flood(IEnumerable<Vector2Int> starts, Func<Vector2Int, bool> isOpen)
        {
            var reached = starts.Where(isOpen).ToHashSet();
            var edge = new Queue<Vector2Int>(reached);
            while (edge.TryDequeue(out var cell))
            {
                // Add is false for a cell already reached, so no cell is queued twice and the loop
                // ends. The test for open cells must come first, or closed ones would be counted
                // as reached.
                foreach (var next in IslandPlan.Beside(cell).Where(isOpen).Where(reached.Add)) edge.Enqueue(next);
            }

            return reached;
        }

        private Problem Blame(string message) => tables.Blame(island, message);
    }
}
