namespace Tidewick.Game.Hud;

/// <summary>A bubble that shows what a chest holds, until the next press. It hangs below its position.</summary>
public sealed class PopupGiftInfo : Component
{
    private readonly Repeater<ItemCell> slots = new(new WrapLayout(Axis.Horizontal, perLine: 5, gap: 14), () => Kit.ItemCell(104));
    private int showing;

    /// <summary>Fills the bubble and hangs it under the chest.</summary>
    public void Init(CountObject[] rewards, IElement chest)
    {
        var bounds = chest.Node.Box.OnScreen;
        Node.Position = new Vector2(bounds.Center.X, bounds.Y);
        Init(rewards);
    }

    /// <summary>The bubble appears once every icon has arrived.</summary>
    public void Init(CountObject[] rewards)
    {
        var (thisShowing, awaited) = (++showing, rewards.Length);
        slots.Show(rewards, (slot, reward) =>
        {
            slot.Figure.Text = $"{reward.countObscured}";
            slot.Icon.LoadIcon(reward.id, () => this.SetActive(thisShowing == showing && --awaited == 0));
        });
    }

    protected override IElement Build()
    {
        // No height of its own, so that its position is the tip of the tail before anything is laid out.
        Node.Hidden().Floating().Size(640, 0).Untouchable().With(new Canvas(UiOrder.OverPopups));
        return Kit.Stack(
                Kit.Panel(Surfaces.Note, slots.Node).Padded(new Edges(18, 16, 18, 26)),
                Kit.Picture("Ui/bubble_tail").Rotated(180).Pin(Anchor.Top))
            .Padded(new Edges(0, 19, 0, 0)).Pin(Anchor.Top);
    }

    protected override void OnUpdate()
    {
        if (Input.Pressed) this.SetActive(false);
    }
}
