namespace Tidewick.Game.MapObjects;

/// <summary>Tidies the cave a little more with each level of its building.</summary>
public sealed class CleanUpBuilding : Component, IMessageHandle
{
    private const float GlideSeconds = 1.5f;
    private const float ChangeSeconds = 2;
    private const float WideZoom = 10;

    private static readonly Vector2 CaveView = new(-8, 1);

    public string buildingId = "";

    /// <summary>Entries as in an island's "placed", each a <see cref="CleanUpElement"/>.</summary>
    public ObjectTemplate[] elements = [];

    public string sfxUpgrade = "sfx/upgrade";

    private IEnumerable<CleanUpElement> Parts => Node.FindAll<CleanUpElement>(includeHidden: true);

    public void Handle(Message message)
    {
        if (message.data is not [string built, int level, ..] || built != buildingId) return;
        CameraController.Instance.Zoom(WideZoom, GlideSeconds);
        CameraController.Instance.MoveTo(CaveView, GlideSeconds);
        this.DelayInvoke(() =>
        {
            foreach (var part in Parts) part.ChangeStateByLevelUp(level);
            AudioManager.Play(sfxUpgrade);
        }, ChangeSeconds, selfRoutine: true);
    }

    protected override IElement Build() => new Node("Elements").At(-Node.Position).Holding(elements.Select(ObjectTemplates.Create));

    protected override void OnEnable()
    {
        this.SubscribeWhileShown(VekMessageType.OnBuildHouse);

        // On the very first visit the building has no record yet.
        var level = Math.Max(DataWrapperBuilding.GetBuildingLevel(buildingId), 0);
        foreach (var part in Parts) part.SetUpByLevel(level);
    }
}
