/*
 * Shows one chest of the trail, closed or open as Show last set it. A tap on a closed chest opens
 * a bubble with its rewards, and the tick doubles as the record that it is open.
 */
namespace Tidewick.Game.LiveEvents;

/// <summary>A chest on the trail. Until it is opened, a tap shows what it holds.</summary>
public sealed class TreasureElement(int position, LiveopsExploreConfig.MilestoneConfig config, PopupGiftInfo bubble) : Component
{
    private const int GrandChest = 9;

    public int index => position;

    public Image imageChest { get; } = new();

    public Image tick { get; } = Kit.Picture("Ui/check", 52).Hidden();

    /// <summary>
    /// Position outranks the config: the tenth chest, index 9, is drawn as the last even if it is
    /// marked special.
    /// </summary>
    private string Kind => index == GrandChest ? "last" : config.isSpecial ? "special" : "normal";

    public void Show(bool isOpen)
    {
        imageChest.Sprite = Assets.Sprite($"Ui/Events/chest_{Kind}{(isOpen ? "_open" : "")}");
        tick.SetActive(isOpen);
    }

    public void OnClick()
    {
        if (!tick.Node.IsActive) bubble.Init(config.RollRewards(), imageChest);
    }

    protected override IElement Build() =>
        imageChest.Size(index == GrandChest ? 190 : 140).Holding(
            Kit.Tag(Palette.Wood, Kit.Label(Texts.SmallOutlined, $"{index + 1}")).Padded(12, 0).Straddle(Anchor.Bottom, 34, 6),
            tick.Straddle(Anchor.TopRight, -14, -24)).Clickable(OnClick);
}
