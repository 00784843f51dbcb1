namespace Tidewick.Game.Hud;

/// <summary>One reward on a card: its icon, how many, and perhaps its name.</summary>
public sealed class RewardElement(float size = 170, TextStyle? nameStyle = null) : Component
{
    private const float CurrencyScale = 0.7f;

    private string? shownId;

    /// <summary>Null for a cell made without a style for the name.</summary>
    public Label? textName { get; } = nameStyle is null ? null : Kit.Label(nameStyle).Wrapped().Aligned(Anchor.Top);

    public Label textQuantity { get; } = Kit.Label(Palette.Wood.Text(Math.Clamp(size * 0.26f, 27, 46)));

    public Image icon { get; } = Kit.Icon(size * 0.86f);

    public void Init(string id, int quantity)
    {
        textName?.Say($"name_{id}");
        textQuantity.Text = $"x{quantity}";
        if (icon.Sprite is null || shownId != id) icon.LoadIcon(id);
        shownId = id;
        icon.Scaled(id is Constants.ID.ENERGY_ID or Constants.ID.GEM_ID ? CurrencyScale : 1);
    }

    protected override IElement Build() =>
        Kit.Column(14,
            Kit.Panel(Surfaces.ChosenCard with { Radius = size * 0.2f, LineWidth = 4 },
                icon.At(0, 4), textQuantity.Straddle(Anchor.Bottom, 0, 12)).Size(size),
            textName?.Size(size + 24, 76));
}
