namespace Tidewick.Game.Framework;

/// <summary>A window with no cross, for the screens that have no <see cref="UIHolder"/>. It starts hidden.</summary>
public sealed class Prompt(WindowFrame window) : Popup
{
    protected override IElement Build()
    {
        Node.Hidden().Fill().With(pCanvasGroup);
        return Modal(window);
    }
}
