namespace Tidewick.Game.Framework;

/// <summary>Hides its node when a tutorial opens.</summary>
public sealed class HideOnOpenTut : Component, IMessageHandle
{
    public void Handle(Message message) => Node.SetActive(false);

    protected override void OnEnable() => this.SubscribeWhileShown(VekMessageType.OnOpenTutorial);
}
