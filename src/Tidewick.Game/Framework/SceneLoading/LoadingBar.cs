namespace Tidewick.Game.Framework;

/// <summary>The bar of the loading screens, with its percentage.</summary>
public sealed class LoadingBar : Component
{
    private readonly Meter meter = Kit.Meter(Palette.Gold, 58).Width(960).Do(meter => meter.Caption.Text = "0%");

    /// <summary>From 0 to 1.</summary>
    public float Percent
    {
        get => meter.Value;
        set => (meter.Value, meter.Caption.Text) = (value, $"{(int)(value * 100)}%");
    }

    public Label loadingText => meter.Caption;

    protected override IElement Build() => meter;
}
