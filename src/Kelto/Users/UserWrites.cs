/*
 * Gathers values by path and key, then posts one JSON body per path. Add sends at once when the
 * player is logged in and online; otherwise one routine waits for both and sends all that has
 * gathered.
 */
namespace Kelto.Users;

/// <summary>Writes to the player's record. Those that cannot leave yet are merged by key, so a later one loses no earlier one.</summary>
internal sealed class UserWrites
{
    public const string Properties = "/api/user/set";
    public const string CustomData = "/api/user/set/custom/data";

    private readonly Dictionary<string, Dictionary<string, object?>> queueParams = [];
    private Routine? waiting;

    public void Add(string path, IEnumerable<KeyValuePair<string, object?>> values)
    {
        // Without a core the values are dropped, not queued.
        if (KeltoMonoBehaviour.GetInstance() is not { } core) return;
        queueParams.TryAdd(path, []);
        // Setting lang to "en", then name, then lang to "fr" leaves one body with the name and
        // "fr".
        foreach (var (key, value) in values) queueParams[path][key] = value;

        if (CanSend(core)) SendAll();
        else if (waiting is not { IsRunning: true }) waiting = core.StartRoutine(SendWhenAble(core));
    }

    private static bool CanSend(KeltoMonoBehaviour core) => core.IsLoggedIn && Device.Current.IsOnline;

    private IEnumerator SendWhenAble(KeltoMonoBehaviour core)
    {
        yield return Wait.Until(() => CanSend(core));
        SendAll();
    }

    private void SendAll()
    {
        // Copying and clearing first means the loop walks its own list, and a value added during
        // it starts a new queue.
        var due = queueParams.ToList();
        queueParams.Clear();
        foreach (var (path, values) in due)
            Service.PostJson(DomainHelper.FormatUrl(DomainHelper.domainKelto, path), GeneralJson.Write(values));
    }
}
