namespace Tidewick.Game.Hud;

/// <summary>A bubble that shows what a chest holds, until the next press. It hangs below its position.</summary>
public sealed class PopupGiftInfo : Component
{
    private readonly List<ItemCell> slots = [];
    private readonly WrapLayout holder = new(Axis.Horizontal, perLine: 5, gap: 14);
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
        while (slots.Count < rewards.Length) slots.Add(holder.Node.AddChild(Kit.ItemCell(104)));
        foreach (var (i, slot) in slots.Index()) slot.SetActive(i < rewards.Length);

        var (thisShowing, awaited) = (++showing, rewards.Length);
        foreach (var (slot, reward) in slots.Zip(rewards))
        {
            slot.Figure.Text = $"{reward.countObscured}";
            slot.Icon.LoadIcon(reward.id, () => this.SetActive(thisShowing == showing && --awaited == 0));
        }
    }

    protected override IElement Build()
    {
        // No size of its own, so that its position is the tip of the tail before anything is laid out.
        Node.Hidden().Floating().Size(0).Untouchable().With(new Canvas(UiOrder.OverPopups));
        return Kit.Stack(
                Kit.Panel(Surfaces.Note, holder).Padded(new Edges(18, 16, 18, 26)),
                Kit.Picture("Ui/bubble_tail").Rotated(180).Pin(Anchor.Top))
            .Padded(new Edges(0, 19, 0, 0)).Pin(Anchor.Top);
    }

    protected override void OnUpdate()
    {
        if (Input.Pressed) this.SetActive(false);
    }
}
