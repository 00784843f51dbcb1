namespace Tidewick.Game.Production;

// TODO: replace with the real class.
public sealed class LighthouseCraftingUI : BasePopup<LighthouseCraftingUI>
{
    public void Init() { }
}
