namespace Tidewick.Engine;

/// <summary>Marks its node as a point that <see cref="ContactZone"/>s notice, such as a character's feet or the camera.</summary>
public sealed class ContactBody(string tag = "") : Component
{
    private static readonly PerLaunch<Roster<ContactBody>> Bodies = new(() => new Roster<ContactBody>());

    public string Tag => tag;

    internal static Roster<ContactBody> All => Bodies.Value;

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);
}
