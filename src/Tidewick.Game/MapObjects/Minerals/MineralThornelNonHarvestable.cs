namespace Tidewick.Game.MapObjects;

/// <summary>The same cousin as scenery, without a record in the save.</summary>
public sealed class MineralThornelNonHarvestable : NonHarvestableMineral, ITouchableGridObject
{
    public string skirlSound = "sfx/thornel";
    public float soundDelay = 0.15f;

    public void OnClick() => Node.GetOrAdd<ThornelReaction>().Play(id, skirlSound, soundDelay);
}
