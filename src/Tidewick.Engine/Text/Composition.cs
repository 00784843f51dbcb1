using System.Globalization;

namespace Tidewick.Engine;

/// <summary>
/// Joins a letter and the accents typed after it into the one letter that the typeface draws. Some Vietnamese keyboards send the
/// tone as an accent of its own, after the vowel.
/// </summary>
public static class Composition
{
    // Each three: a letter, an accent, and the two as one letter.
    private const string Joins =
        "A\u0300ÀA\u0301ÁA\u0302ÂA\u0303ÃA\u0306ĂA\u0309ẢA\u0323ẠE\u0300ÈE\u0301ÉE\u0302ÊE\u0303ẼE\u0306Ĕ" +
        "E\u0309ẺE\u0323ẸI\u0300ÌI\u0301ÍI\u0302ÎI\u0303ĨI\u0306ĬI\u0309ỈI\u0323ỊO\u0300ÒO\u0301ÓO\u0302Ô" +
        "O\u0303ÕO\u0306ŎO\u0309ỎO\u031bƠO\u0323ỌU\u0300ÙU\u0301ÚU\u0302ÛU\u0303ŨU\u0306ŬU\u0309ỦU\u031bƯ" +
        "U\u0323ỤY\u0300ỲY\u0301ÝY\u0302ŶY\u0303ỸY\u0309ỶY\u0323Ỵa\u0300àa\u0301áa\u0302âa\u0303ãa\u0306ă" +
        "a\u0309ảa\u0323ạe\u0300èe\u0301ée\u0302êe\u0303ẽe\u0306ĕe\u0309ẻe\u0323ẹi\u0300ìi\u0301íi\u0302î" +
        "i\u0303ĩi\u0306ĭi\u0309ỉi\u0323ịo\u0300òo\u0301óo\u0302ôo\u0303õo\u0306ŏo\u0309ỏo\u031bơo\u0323ọ" +
        "u\u0300ùu\u0301úu\u0302ûu\u0303ũu\u0306ŭu\u0309ủu\u031bưu\u0323ụy\u0300ỳy\u0301ýy\u0302ŷy\u0303ỹ" +
        "y\u0309ỷy\u0323ỵÂ\u0300ẦÂ\u0301ẤÂ\u0303ẪÂ\u0309ẨÂ\u0323ẬÊ\u0300ỀÊ\u0301ẾÊ\u0303ỄÊ\u0309ỂÊ\u0323Ệ" +
        "Ò\u031bỜÓ\u031bỚÔ\u0300ỒÔ\u0301ỐÔ\u0303ỖÔ\u0309ỔÔ\u0323ỘÕ\u0301ṌÕ\u031bỠÙ\u031bỪÚ\u031bỨâ\u0300ầ" +
        "â\u0301ấâ\u0303ẫâ\u0309ẩâ\u0323ậê\u0300ềê\u0301ếê\u0303ễê\u0309ểê\u0323ệò\u031bờó\u031bớô\u0300ồ" +
        "ô\u0301ốô\u0303ỗô\u0309ổô\u0323ộõ\u0301ṍõ\u031bỡù\u031bừú\u031bứĂ\u0300ẰĂ\u0301ẮĂ\u0303ẴĂ\u0309Ẳ" +
        "Ă\u0323Ặă\u0300ằă\u0301ắă\u0303ẵă\u0309ẳă\u0323ặŨ\u0301ṸŨ\u031bỮũ\u0301ṹũ\u031bữƠ\u0300ỜƠ\u0301Ớ" +
        "Ơ\u0303ỠƠ\u0309ỞƠ\u0323Ợơ\u0300ờơ\u0301ớơ\u0303ỡơ\u0309ởơ\u0323ợƯ\u0300ỪƯ\u0301ỨƯ\u0303ỮƯ\u0309Ử" +
        "Ư\u0323Ựư\u0300ừư\u0301ứư\u0303ữư\u0309ửư\u0323ựẠ\u0302ẬẠ\u0306Ặạ\u0302ậạ\u0306ặẸ\u0302Ệẹ\u0302ệ" +
        "Ọ\u0302ỘỌ\u031bỢọ\u0302ộọ\u031bợỎ\u031bỞỏ\u031bởỤ\u031bỰụ\u031bựỦ\u031bỬủ\u031bử";

    private static readonly Dictionary<(char Letter, char Accent), char> Joined = Enumerable.Range(0, Joins.Length / 3)
        .ToDictionary(at => (Joins[3 * at], Joins[3 * at + 1]), at => Joins[3 * at + 2]);

    /// <summary>The text with each accent joined to the letter before it; an accent that joins none is left out.</summary>
    public static string Compose(string text)
    {
        var composed = new List<char>(text.Length);
        foreach (var letter in text)
        {
            if (composed.Count > 0 && Joined.TryGetValue((composed[^1], letter), out var joined)) composed[^1] = joined;
            else if (char.GetUnicodeCategory(letter) != UnicodeCategory.NonSpacingMark) composed.Add(letter);
        }

        return new string([.. composed]);
    }
}
