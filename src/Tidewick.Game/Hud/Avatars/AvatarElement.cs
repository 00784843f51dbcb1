/*
 * Shows one avatar choice as a card and marks it when it is the player's current one. Init gives
 * the card its index and callback, and a click hands that index back. The marks are read afresh
 * from PlayerPrefController.AvatarIndex on each OnChangeAvatar message.
 */
namespace Tidewick.Game.Hud;

/// <summary>One picture to choose as the avatar.</summary>
public sealed class AvatarElement : Component, IMessageHandle
{
    private readonly Image icon = Kit.Icon(156);
    private readonly Shape highlight = new(Surfaces.ChosenCard);
    private int index;
    private Action<int>? onClick;

    public Image tick { get; } = Kit.Picture("Ui/check");

    public void Init(int index, Action<int> onClick)
    {
        (this.index, this.onClick) = (index, onClick);
        // The social card stays hidden without a profile picture, so Init must run again once one
        // has arrived.
        this.SetActive(index != SetAvatar.SocialChoice || FacebookController.Instance.ProfilePicture is not null);
        SetAvatar.ShowChoice(icon, index);
    }

    public void OnClickSelected() => onClick?.Invoke(index);

    public void UpdateAvatar()
    {
        highlight.SetActive(PlayerPrefController.AvatarIndex == index);
        tick.SetActive(PlayerPrefController.AvatarIndex == index);
    }

    public void Handle(Message message) => UpdateAvatar();

    protected override IElement Build()
    {
        Node.Clickable(OnClickSelected);
        return Kit.Panel(Surfaces.Card, highlight.Fill(), icon, tick.Size(60).Straddle(Anchor.BottomRight, -16, 16)).Size(184);
    }

    protected override void OnEnable()
    {
        this.SubscribeWhileShown(VekMessageType.OnChangeAvatar);
        UpdateAvatar();
    }
}
