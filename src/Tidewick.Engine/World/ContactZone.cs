namespace Tidewick.Engine;

/// <summary>An area that tells when a <see cref="ContactBody"/> comes into it or leaves. It is never found by a tap.</summary>
public sealed class ContactZone(params Vector2[] outline) : Component
{
    private readonly PolygonCollider area = new(outline) { IsPickable = false };
    private readonly List<ContactBody> inside = [];

    public event Action<ContactBody>? Entered;

    /// <summary>Also raised for a body that is hidden, and for every body when the zone is.</summary>
    public event Action<ContactBody>? Exited;

    protected override IElement Build() => area;

    protected override void OnLateUpdate()
    {
        for (var i = inside.Count - 1; i >= 0; i = Math.Min(i, inside.Count) - 1)
            if (!Holds(inside[i])) Release(inside[i]);
        ContactBody.All.ForEach(this, static (body, zone) => zone.Admit(body));
    }

    protected override void OnDisable()
    {
        while (inside.Count > 0) Release(inside[^1]);
    }

    private bool Holds(ContactBody body) => IsLive && body.IsLive && area.Contains(body.Node.Position);

    private void Admit(ContactBody body)
    {
        if (inside.Contains(body) || !Holds(body)) return;
        inside.Add(body);
        Log.Guard(Entered, body);
    }

    private void Release(ContactBody body)
    {
        inside.Remove(body);
        Log.Guard(Exited, body);
    }
}
