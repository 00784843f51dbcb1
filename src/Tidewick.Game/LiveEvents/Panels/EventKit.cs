/*
 * Assembles a clock pill and a help button from Kit's parts; the caller keeps the countdown and
 * starts it, as PrizePanel does with Follow.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>The widgets that every event's panel has.</summary>
public static class EventKit
{
    public static Shape Clock(Countdown countdown, ShapeStyle? pill = null, float width = 200) =>
        Kit.Panel(pill ?? Palette.Paper.Flat(ShapeStyle.Round), Kit.Row(8, Kit.Picture("Ui/clock", 44), countdown.Width(width)))
            .Padded(12, 4);

    public static Button HelpButton(Action onClick, float size = 76) => Kit.Picture("Ui/info", size).Clickable(onClick);
}
