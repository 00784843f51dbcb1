namespace Tidewick.Game.Production;

// TODO: replace with the real class.
public sealed class SalvageUI : BasePopup<SalvageUI>
{
    public void Init(string id) { }
}
