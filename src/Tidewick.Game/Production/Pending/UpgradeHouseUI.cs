namespace Tidewick.Game.Production;

// TODO: replace with the real class.
public sealed class UpgradeHouseUI : BasePopup<UpgradeHouseUI>
{
    public void Init(string id) { }
}
