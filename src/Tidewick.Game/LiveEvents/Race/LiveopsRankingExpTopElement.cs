namespace Tidewick.Game.LiveEvents;

/// <summary>The medal of a place in the race.</summary>
public sealed class LiveopsRankingExpTopElement : Component
{
    private static readonly IReadOnlyList<string> topSprites =
        ["Race/medal_1", "Race/medal_2", "Race/medal_3", "Race/medal_4", "Race/medal_5"];

    private readonly Image topImage = new();

    public Label textTop { get; } = Kit.Label(Palette.Wood.Text(64));

    public void Setup(int place)
    {
        var sprite = Assets.Sprite(topSprites[place - 1])!;
        topImage.Size(sprite.Size.X / 2, sprite.Size.Y / 2).Sprite = sprite;

        // A rosette's disc sits higher, above its ribbons.
        textTop.At(0, place <= RankData.WinningPlaces ? 7 : 2).Text = $"{place}";
        this.SetActive(true);
    }

    protected override IElement Build() => Kit.Stack(topImage, textTop);
}
