/*
 * Opens the rating prompt through SettingPanel when a completed quest's id is in the configured
 * list, which is read again each time the component is enabled.
 */
namespace Tidewick.Game.Services;

/// <summary>Asks for a rating after certain quests.</summary>
public sealed class RateUsController : Component, IMessageHandle
{
    private string[] data = [];

    public void Handle(Message message)
    {
        if (message.data is [string questId, ..] && data.Contains(questId)) SettingPanel.Instance.ShowOutsidePanel();
    }

    protected override void OnEnable()
    {
        this.SubscribeWhileShown(VekMessageType.OnCompleteQuest);
        data = FirebaseServiceController.ConvertRateConfig();
    }
}
