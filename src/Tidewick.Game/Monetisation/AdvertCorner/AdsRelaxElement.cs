/*
 * Draws one step as a clickable reward above its number, which is the index plus one. InitData
 * sets the reward, and Init is called again at each refresh of the panel to show whether the step
 * is done, next or still locked.
 */
namespace Tidewick.Game.Monetisation;

/// <summary>One step of the advert corner's ladder.</summary>
public sealed class AdsRelaxElement(int index, Action onClick) : Component
{
    private readonly RewardElement reward = new(180);
    private readonly Image effect = Kit.Rays(300);
    private readonly Particles highlight = new Particles("glitter").AsWidget(2).Floating();
    private readonly Shape mask = new(new ShapeStyle(Color.Hex(0x6a3f1e, 0.4f), 36)) { BlocksPointer = false };

    public int index { get; } = index;

    public Image tickIcon { get; } = Kit.Picture("Ui/check", 96);

    public Button btn { get; private set; } = null!;

    public void InitData(CountObject prize) => reward.Init(prize.id, prize.countObscured);

    /// <summary>
    /// With both flags false the step is plain and cannot be clicked, which is also how the next
    /// step looks while no advert can be watched.
    /// </summary>
    public void Init(bool isDone, bool isNext)
    {
        mask.SetActive(isDone);
        tickIcon.SetActive(isDone);
        effect.SetActive(isNext);
        highlight.SetActive(isNext);
        btn.Interactable = isNext;
    }

    protected override IElement Build() =>
        Kit.Column(96,
            btn = Kit.Stack(effect, reward, mask.Fill(), tickIcon, highlight).Clickable(onClick),
            Kit.Panel(Palette.Gem.Flat(ShapeStyle.Round), Kit.Label(Palette.Gem.Text(32), $"{index + 1}")).Size(64));
}
