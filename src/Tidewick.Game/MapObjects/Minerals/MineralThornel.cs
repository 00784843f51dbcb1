namespace Tidewick.Game.MapObjects;

/// <summary>One of Thornel's cousins, hiding among the minerals. A tap wakes it and never harvests it.</summary>
public sealed class MineralThornel : Mineral
{
    public string skirlSound = "sfx/thornel";
    public float soundDelay = 0.15f;

    protected override bool HasCostBubble => false;

    public override void OnClick() => Node.GetOrAdd<ThornelReaction>().Play(id, skirlSound, soundDelay);
}
