namespace Tidewick.Game.Production;

// TODO: replace with the real class.
public sealed class EatingUI : BasePopup<EatingUI>
{
    public void Init(string id) { }
}
