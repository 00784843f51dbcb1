/*
 * Gives the shared prize icon the crafting event's controller, picture and colour, and names
 * LiveopsCraftingUI as its panel type.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>The crafting event on the HUD.</summary>
public sealed class LiveopsCraftingIconController()
    : PrizeIcon<LiveopsCraftingIconController, LiveopsCraftingUI>(LiveopsCraftingController.Instance)
{
    protected override string Picture => "Ui/Events/crafting";

    protected override Swatch Colour => Palette.Ribbon;
}
