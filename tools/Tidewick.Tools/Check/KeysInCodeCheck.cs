/*
 * Reads the C# sources of two projects line by line, pulls quoted keys out with three regular
 * expressions, and reports those that the mounted assets or translations do not hold. The patterns
 * share a group called key, so KeysOf serves them alike. The match is on raw text, so a key inside
 * a comment counts too.
 */
using System.Text.RegularExpressions;

namespace Tidewick.Tools;

/// <summary>Every picture, sound and text that the game's code names exists.</summary>
public sealed partial class KeysInCodeCheck : ICheck
{
    public IEnumerable<string> Problems() =>
        from file in Repository.Files("src/Tidewick.Game", "*.cs").Concat(Repository.Files("src/Tidewick.Local", "*.cs"))
        from line in File.ReadLines(file).Index()
        from problem in ProblemsIn(line.Item)
        select $"{Repository.NameOf(file)}:{line.Index + 1}: {problem}";

    private static IEnumerable<string> ProblemsIn(string line) =>
    [
        .. KeysOf(PictureKey(), line).Where(key => Assets.Sprite(key) is null && Assets.Text(key) is null)
            .Select(key => $"there is no picture \"{key}\""),
        .. KeysOf(SoundKey(), line).Where(key => Assets.Sound(key) is null).Select(key => $"there is no sound \"{key}\""),
        .. KeysOf(TextKey(), line).Where(key => Translations.Find(key) is null).Select(key => $"there is no text \"{key}\""),
    ];

    private static IEnumerable<string> KeysOf(Regex pattern, string line) =>
        pattern.Matches(line).Select(match => match.Groups["key"].Value);

    /// <summary>
    /// A literal that is followed by a plus sign, or ends in a slash or underscore, is only the
    /// start of a key: "Icons/wood" is looked up, "Icons/" + id is not.
    /// </summary>
    [GeneratedRegex("""((?<!\$)"(?<key>(Ui|Icons|World|Boot|Intro|Fx)/[\w/]*[a-z0-9])"(?! \+))|Picture\("(?<key>[^"]+)"[,)]""")]
    private static partial Regex PictureKey();

    [GeneratedRegex("""(?<!\$)"(?<key>(sfx|music)/\w*[a-z0-9])"(?! \+)""")]
    private static partial Regex SoundKey();

    [GeneratedRegex(
        """(\bKit\.(Text|Button|AdvertButton|Tab|Field)|(?<!DevKit\.)\bWindow|\bGetTranslateText(Async)?)\("(?<key>[^"]+)"[,)]""")]
    private static partial Regex TextKey();
}
