// In the parent of every area's namespace, so that these are found before LINQ's methods of the same names.
namespace Tidewick.Game;

/// <summary>Sequence helpers. Unlike LINQ's, the extremes never throw and the shuffle follows the launch's seed.</summary>
public static class EnumerableExtension
{
    /// <summary>The earliest element with the largest key, or the default when there is none or a key cannot be read.</summary>
    public static T? MaxBy<T>(this IEnumerable<T> source, Func<T, float> selector) =>
        BestBy(source, (candidate, best) => selector(candidate) > selector(best));

    /// <summary>The earliest element with the smallest key, or the default when there is none or a key cannot be read.</summary>
    public static T? MinBy<T>(this IEnumerable<T> source, Func<T, float> selector) =>
        BestBy(source, (candidate, best) => selector(candidate) < selector(best));

    /// <summary>Lazy: each enumeration gives a new order.</summary>
    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> source) => source.OrderBy(_ => Rng.Value);

    public static IEnumerable<T> PickRandom<T>(this IEnumerable<T> source, int count) => source.Shuffle().Take(count);

    public static T PickRandom<T>(this IEnumerable<T> source) => source.PickRandom(1).Single();

    private static T? BestBy<T>(IEnumerable<T> source, Func<T, T, bool> beats)
    {
        try
        {
            var best = source.FirstOrDefault();
            foreach (var candidate in source)
            {
                if (candidate is not null && beats(candidate, best!)) best = candidate;
            }
            return best;
        }
        catch (Exception)
        {
            return default;
        }
    }
}
