namespace Tidewick.Game.Monetisation;

/// <summary>The prize painted on one slot of the wheel.</summary>
public sealed class PirateWheelElement(string id, int quantity) : Component
{
    public Image icon { get; } = Kit.Icon(88, id);

    public Label textReward { get; } = Kit.Label(Palette.Wood.Text(32), $"x{quantity}");

    public CountObject Prize => new(id, quantity);

    protected override IElement Build() => Kit.Column(0, icon, textReward);
}
