namespace Tidewick.Game.LiveEvents;

/// <summary>Reads the live events' configuration and turns its rewards into items.</summary>
public static class LiveopsUtils
{
    /// <summary>The remote value as it stands, fetched in this run or not; else the built-in one. Null when it cannot be read.</summary>
    public static T? GetConfig<T>(string key) where T : class =>
        Remote(key.Replace('/', '_')) is { } text ? ConfigText.Parse<T>(text, key) : LoadConfigFromResources<T>(key);

    public static T[]? GetConfigArray<T>(string key) =>
        Remote(key) is { } text ? ConfigText.Parse<T[]>(text, key) : LoadConfigArrayFromResources<T>(key);

    public static T? LoadConfigFromResources<T>(string key) where T : class => ConfigText.Parse<T>(Assets.Text($"Config/{key}"), key);

    public static T[] LoadConfigArrayFromResources<T>(string key) => LoadConfigFromResources<T[]>(key) ?? [];

    public static void GetSprite(string itemId, Action<Sprite?> callback) => SpriteController.Instance.GetIconSprite(itemId, callback);

    public static CountObject[] FormatRewards(CountStruct reward) => string.IsNullOrEmpty(reward.id) ? [] : Unpack(reward);

    public static List<CountObject> FormatRewards(IEnumerable<CountStruct> rewards) => [.. rewards.SelectMany(Unpack)];

    /// <summary>Whether no change of scene is under way. The dice board does not count: it stays loaded for its whole event.</summary>
    public static bool IsOneSceneLoaded() => Stage.Loaded.Count(scene => scene.Name != LiveopsConstants.DiceScene) == 1;

    private static CountObject[] Unpack(CountStruct reward) =>
        reward.IsResource ? ConfigWrapperResource.GetResourceData(reward.id)?.rewards ?? []
        : reward.IsToolBox ? DataWrapperItem.FormatBoxTool(reward.count)
        : [new CountObject(reward.id, reward.count)];

    private static string? Remote(string key) =>
        FirebaseServiceController.InstanceOrNull is not { isTestMode: true }
        && Launch.Service<IRemoteConfig>().GetString(key) is { Length: > 0 } text ? text : null;
}
