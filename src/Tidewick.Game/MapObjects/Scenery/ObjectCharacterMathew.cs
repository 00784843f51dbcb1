namespace Tidewick.Game.MapObjects;

/// <summary>Scenery that is there only until the player reaches a level, such as the empty ice where Mathew will be.</summary>
public sealed class ObjectCharacterMathew : Component, IMessageHandle
{
    public int level = 15;

    public void Handle(Message message) => HideIfDue();

    protected override void OnEnable()
    {
        this.SubscribeWhileShown(VekMessageType.OnLevelUp);
        HideIfDue();
    }

    private void HideIfDue()
    {
        if (DataWrapperInfo.Level >= level) this.SetActive(false);
    }
}
