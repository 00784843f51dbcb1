/*
 * Offers twelve avatar cards in rows of four and stores the one the player picks. Each card calls
 * SelectAvatar with its index, and the message sent from there makes the cards and the SetAvatar
 * images redraw. Picking leaves the panel open.
 */
namespace Tidewick.Game.Hud;

/// <summary>Lets the player choose an avatar.</summary>
public sealed class PanelAvatar : BasePopup<PanelAvatar>
{
    private const int Choices = 12;

    /// <summary>By choice.</summary>
    public AvatarElement[] elements { get; } = [.. Enumerable.Range(0, Choices).Select(_ => new AvatarElement())];

    public override void Initialize()
    {
        foreach (var (index, element) in elements.Index()) element.Init(index, SelectAvatar);
    }

    public void Show()
    {
        Open();

        // A sign-in may have brought its picture since.
        elements[SetAvatar.SocialChoice].Init(SetAvatar.SocialChoice, SelectAvatar);
    }

    public void OnClickClose() => RunTweenClosePopup();

    public void SelectAvatar(int index)
    {
        // Saved before the message goes out, because receivers read the index from
        // PlayerPrefController.
        PlayerPrefController.AvatarIndex = index;
        MessageManager.Send(VekMessageType.OnChangeAvatar);
        KeltoController.Instance.SetUserProperties(PropertyPreset.avatar, $"{index}");
    }

    protected override IElement Build() =>
        Window("avatar_title", new WrapLayout(Axis.Horizontal, perLine: 4, gap: 22).Holding(elements).Padded(16), OnClickClose);
}
