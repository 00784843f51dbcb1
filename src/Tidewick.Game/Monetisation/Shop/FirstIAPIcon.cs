namespace Tidewick.Game.Monetisation;

// TODO
public static class FirstIAPIcon
{
    public const string Bonus = "d_45";
}
