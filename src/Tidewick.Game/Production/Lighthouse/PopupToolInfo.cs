/*
 * Fills and shows a short note on a locked recipe; the caller places it after Init.
 */
namespace Tidewick.Game.Production;

/// <summary>The note under a locked lighthouse recipe. The next press anywhere hides it.</summary>
public sealed class PopupToolInfo : Component
{
    private readonly Label nameText = Kit.Label(Texts.Heading);
    private readonly Label desText = Kit.Label().Wrapped();

    public void Init(string toolId, int index)
    {
        nameText.Say($"name_{toolId}");
        // The index also equals the number of different tools needed: recipe 3 opens once three
        // have been received.
        desText.Say("des_lock_light", index);
        this.SetActive(true);
    }

    protected override IElement Build()
    {
        Node.Floating().Pivot(Anchor.Top).Untouchable();
        return Kit.Panel(Surfaces.Note, Kit.Column(0, nameText, desText.Width(460))).Padded(24, 14);
    }

    protected override void OnUpdate()
    {
        if (Input.Pressed) this.SetActive(false);
    }
}
