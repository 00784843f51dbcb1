using System.Collections.Concurrent;
using System.Text;

namespace Tidewick.Backend;

/// <summary>The controls of whoever runs the backend: methods for tests and tools, never reachable over HTTP.</summary>
public sealed class Operator
{
    private readonly Database database;
    private readonly BackendOptions options;
    private readonly ConcurrentDictionary<string, Fault> faults = new();

    private (bool IsSet, AppUpdate? Value) update;

    internal Operator(Database database, BackendOptions options)
    {
        this.database = database;
        this.options = options;
        Tester = options.Tester;
    }

    /// <summary>Puts devices in the development environment and marks their logins as a tester's.</summary>
    public bool Tester { get; set; }

    /// <summary>While set, every API route answers 600 with this message.</summary>
    public string? MaintenanceMessage { get; set; }

    /// <summary>
    /// Offered to every client whose version is older. Until set it is the seed's, read only when first asked for, so that reading
    /// the seed does not hold up the start.
    /// </summary>
    public AppUpdate? Update
    {
        get => update.IsSet ? update.Value : Seed.Shipped.Update;
        set => update = (true, value);
    }

    /// <summary>0 asks clients to try in-house adverts first, 1 the mediation networks.</summary>
    public int AdSource { get; set; }

    /// <summary>Moves the backend's clock away from the host's.</summary>
    public TimeSpan ClockOffset { get; set; }

    /// <summary>The backend's time, on a whole second.</summary>
    public DateTime UtcNow
    {
        get
        {
            long ticks = (options.UtcNow() + ClockOffset).Ticks;
            return new DateTime(ticks - ticks % TimeSpan.TicksPerSecond, DateTimeKind.Utc);
        }
    }

    public void RevokeTokens() => database.Execute($"DELETE FROM tokens");

    /// <summary>Ends the ranking event with this id or trigger point for everyone in it.</summary>
    public void EndEvent(string idOrTriggerPoint)
    {
        var contest = Seed.Shipped.Contests.Single(c => c.Id == idOrTriggerPoint || c.TriggerPoint == idOrTriggerPoint);
        database.Execute($"UPDATE entries SET ends = MIN(ends, {UtcNow.Ticks}) WHERE contest = {contest.Id}");
    }

    /// <summary>Offers a replacement save to every player who has logged in so far; an empty text withdraws it.</summary>
    public void SetReceiveData(string json)
    {
        var players = new Players(database);
        foreach (long player in players.All) players.Merge(player, Shelf.Properties, new JsonObject { ["receiveData"] = json });
    }

    /// <summary>A stored user property of the newest player, as text.</summary>
    public string? Property(string name) => Stored(Shelf.Properties, name);

    /// <summary>A stored custom value of the newest player, as text.</summary>
    public string? CustomData(string name) => Stored(Shelf.CustomData, name);

    /// <summary>Makes the routes that begin with <paramref name="path"/> fail.</summary>
    public void Fail(string path, int status = 500, string message = "Out of order") =>
        faults[path] = new Fault(Reply.Error(status, message));

    /// <summary>Makes the routes that begin with <paramref name="path"/> answer exactly this.</summary>
    public void Answer(string path, string body, int status = 200) => Answer(path, Encoding.UTF8.GetBytes(body), status);

    /// <inheritdoc cref="Answer(string, string, int)"/>
    public void Answer(string path, byte[] body, int status = 200) => faults[path] = new Fault(new Reply(status, Reply.Binary, body));

    /// <summary>Holds back the answers of the routes that begin with <paramref name="path"/>, in real time.</summary>
    public void Delay(string path, TimeSpan delay) => faults[path] = new Fault(Delay: delay);

    /// <summary>Drops the connection halfway through each answer of the routes that begin with <paramref name="path"/>.</summary>
    public void CutOff(string path) => faults[path] = new Fault(CutOff: true);

    /// <summary>Lifts the fault set for <paramref name="path"/>.</summary>
    public void Mend(string path) => faults.TryRemove(path, out _);

    internal Fault FaultFor(string path) =>
        faults.FirstOrDefault(fault => path.StartsWith(fault.Key, StringComparison.Ordinal)).Value ?? new Fault();

    private string? Stored(Shelf shelf, string name)
    {
        var players = new Players(database);
        return players.Read(players.All.LastOrDefault(), shelf)[name]?.ToString();
    }
}
