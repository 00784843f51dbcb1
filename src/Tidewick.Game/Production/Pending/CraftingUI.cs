namespace Tidewick.Game.Production;

// TODO: replace with the real class.
public sealed class CraftingUI : BasePopup<CraftingUI>
{
    public void Init(string id) { }
}
