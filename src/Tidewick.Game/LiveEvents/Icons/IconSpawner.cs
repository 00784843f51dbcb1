namespace Tidewick.Game.LiveEvents;

/// <summary>Holds an event icon's place on the HUD, and gives it up to the icon once the player's level allows.</summary>
public abstract class IconSpawner(string iconAddress) : Component, IMessageHandle
{
    /// <summary>Null for never.</summary>
    protected abstract int? levelToSpawn { get; }

    public void Handle(Message message) => SpawnIfAllowed();

    public void SpawnIcon()
    {
        if (IsDestroyed || LiveopsCatalog.CreateIcon(iconAddress) is not { } icon) return;
        Node.Parent!.AddChild(icon).Node.SiblingIndex = Node.SiblingIndex;
        Node.Destroy();
    }

    // No later than this: an event that ran out while the game was closed ends on the island's first frame, and pays through its icon.
    protected override void OnCreate()
    {
        this.SubscribeUntilDestroyed(VekMessageType.OnLevelUp);
        this.SetActive(false);
        SpawnIfAllowed();
    }

    private void SpawnIfAllowed()
    {
        if (DataWrapperInfo.Level >= levelToSpawn) SpawnIcon();
    }
}

/// <summary>Waits for the level of a line.</summary>
public sealed class AddressableIconSpawner(string iconAddress, int lineID = 1) : IconSpawner(iconAddress)
{
    protected override int? levelToSpawn => LiveopsConfigManager.liveopsLines.GetValueOrDefault(lineID)?.level;
}

/// <summary>Waits for level nine.</summary>
public sealed class LiveopsIconSpawner(string iconAddress) : IconSpawner(iconAddress)
{
    protected override int? levelToSpawn => 9;
}
