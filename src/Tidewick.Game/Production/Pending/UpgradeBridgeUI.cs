namespace Tidewick.Game.Production;

// TODO: replace with the real class.
public sealed class UpgradeBridgeUI : BasePopup<UpgradeBridgeUI>
{
    public void Init(string bridgeId) { }
}
