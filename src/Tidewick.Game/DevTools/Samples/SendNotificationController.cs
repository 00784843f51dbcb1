/*
 * Runs a single routine: ask for permission, register the channel, schedule the notification, then
 * wait and copy its title and body onto the page. The channel is registered before sending because
 * the notification refers to it by id.
 */
namespace Tidewick.Game.DevTools.Samples;

/// <summary>Schedules one local notification, and shows it when it falls due, since a desktop has no tray for it.</summary>
public sealed class SendNotificationController : Component
{
    private const string channelId = "demo_notification";
    private const int Id = 1;

    public readonly Label txtId = Kit.Label(Texts.Heading);

    /// <summary>
    /// The ten seconds are plain text here; they must agree with SecondsAhead in
    /// TestAndroidNotification.
    /// </summary>
    private readonly Label txtArrived = Kit.Label(text: "It falls due in ten seconds.");

    protected override IElement Build() => SampleScenes.Page("Notification",
        Kit.Row(18, Kit.Label(text: "Scheduled with the id"), txtId),
        Kit.Panel(Surfaces.Inset, Kit.Row(18, Kit.Picture("Ui/bell", 72), txtArrived)).Size(640, 120),
        new BackController());

    protected override void OnStart() => StartRoutine(Send());

    private IEnumerator Send()
    {
        yield return TestAndroidNotification.RequestPermission();
        TestAndroidNotification.RegisterChannel(channelId);
        var sent = TestAndroidNotification.SendNotification(Id, channelId);
        txtId.Text = $"{sent.Id}";
        // Compares with the delivery time of the notification itself, so no second countdown is
        // kept.
        yield return Wait.Until(() => Time.LocalNow >= sent.DeliveryTime);
        txtArrived.Text = $"{sent.Title}: {sent.Body}";
    }
}
