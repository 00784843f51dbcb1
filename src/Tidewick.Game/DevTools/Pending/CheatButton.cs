namespace Tidewick.Game.DevTools;

// TODO: the tester panel.
public static class CheatButton
{
    public static bool isShowMainUI => true;
}
