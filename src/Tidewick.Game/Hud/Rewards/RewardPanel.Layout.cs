/*
 * Builds the reward window; Show fills its cells, then passes them to the claim as the places
 * icons fly from.
 */
namespace Tidewick.Game.Hud;

public sealed partial class RewardPanel
{
    public RewardList elementHolder { get; } = new(nameStyle: Texts.Small);

    public KitButton closeBtn { get; private set; } = null!;

    protected override IElement Build()
    {
        // Shares the panel's node, so hiding the panel settles the claim.
        Node.Add(claim);
        closeBtn = Kit.Button("rewards_claim", OnClickClose, Palette.Gold).MinSize(340, 100).Do(button => button.GreysOut = false);
        return Modal(Kit.Stack(
            Kit.Rays(1150),
            Kit.Window("rewards_title", onClose: null, Kit.Column(10, elementHolder.Padded(new Edges(10, 26, 10, 0)), closeBtn))));
    }
}
