/*
 * Gives the shared prize icon the experience event's controller, panel type, picture and colour.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>The experience event on the HUD.</summary>
public sealed class LiveopsExpIconController() : PrizeIcon<LiveopsExpIconController, LiveopsExpUI>(LiveopsExpController.Instance)
{
    protected override string Picture => "Ui/Events/exp";

    protected override Swatch Colour => Palette.Gem;
}
