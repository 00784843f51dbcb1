/*
 * Answers with constants: no name finds a pack, and the price is 0.
 */
namespace Tidewick.Game.Monetisation;

// TODO
public sealed partial class IAPPackController
{
    public static Pack? GetPackByName(string packName) => null;

    public static float GetPackPriceByName(string packName) => 0;
}

public sealed class Pack
{
    public string[] items = [];
    public int[] amounts = [];
    public int sale;
}
