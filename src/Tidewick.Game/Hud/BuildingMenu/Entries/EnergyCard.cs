namespace Tidewick.Game.Hud;

/// <summary>A card for energy that costs no gems. Its page says how much, and what a click does.</summary>
public sealed class EnergyCard(string titleKey, string picture, IElement footer, Action onClick) : MenuEntry
{
    public Label Amount { get; } = Kit.Label(Palette.Ribbon.Text(32));

    public override void OnClick() => onClick();

    protected override void Furnish()
    {
        textName.With(new TranslationLoadByKey(textName, titleKey));
        icon.Size(140).At(0, 18).Sprite = Assets.Sprite(picture);
        Showcase.Holding(EnergyBadge(Amount));
        Footer.Holding(footer);
    }

    protected override void OnEnable() => Appear();
}
