/*
 * Runs its callback when a message of the chosen type carries the values set in its fields,
 * subscribed from its creation until it is destroyed, shown or hidden.
 */
namespace Tidewick.Game.Framework;

/// <summary>Lets a scene object react to one particular event: this quest, that cell, that level.</summary>
public sealed class MessageListener : Component, IMessageHandle
{
    /// <summary>
    /// Must be set before OnCreate, which subscribes with it; Matches also picks its test by it.
    /// </summary>
    public VekMessageType messageType;
    public Action? onMessageReceived;
    public string id = "";
    public int value;
    public Vector2Int cell;

    public void Handle(Message message)
    {
        if (Matches(message.data)) onMessageReceived?.Invoke();
    }

    protected override void OnCreate() => this.SubscribeUntilDestroyed(messageType);

    /// <summary>
    /// A level-up is checked against the player's current level, not against the payload.
    /// </summary>
    private bool Matches(object[] data) => messageType switch
    {
        VekMessageType.OnMiningResource => data.Length >= 2 && cell.Equals(data[1]),
        VekMessageType.OnBuildHouse => id.Equals(data[0]) && value.Equals(data[1]),
        VekMessageType.OnCompleteQuest or VekMessageType.OnCompleteTutorial or VekMessageType.OnCompleteDialog => id.Equals(data[0]),
        VekMessageType.OnLevelUp => DataWrapperInfo.Level == value,
        _ => false,
    };
}
