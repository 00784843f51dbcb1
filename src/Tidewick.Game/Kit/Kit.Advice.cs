namespace Tidewick.Game;

public static partial class Kit
{
    /// <summary>What a window holds that only has something to say: a picture, a few words, and the answers.</summary>
    public static LinearLayout Advice(string picture, IElement words, params IEnumerable<IElement> answers) =>
        Column(26,
            Panel(Surfaces.Sky, Picture(picture, 170)).Size(780, 220),
            words.Width(760),
            Row(24, answers.Select(answer => answer.MinSize(300, 92))));
}
