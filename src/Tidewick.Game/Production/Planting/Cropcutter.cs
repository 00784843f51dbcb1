namespace Tidewick.Game.Production;

/// <summary>The cutter in its bubble: it tells when the finger leaves it.</summary>
internal sealed class Cropcutter(Action onExit) : Component, IHoverHandler
{
    public void OnPointerExit(PointerEvent pointer) => onExit();
}
