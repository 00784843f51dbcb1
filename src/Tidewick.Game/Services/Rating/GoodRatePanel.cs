namespace Tidewick.Game.Services;

/// <summary>The rating prompt without the choice of feedback.</summary>
public sealed class GoodRatePanel : RatingPopup<GoodRatePanel>
{
    protected override IElement Build() => Layout();
}
