namespace Tidewick.Game.Framework;

/// <summary>A popup of which each island has one, made under its <see cref="UIHolder"/> on first use, then shown and hidden.</summary>
public abstract class BasePopup<T> : Popup where T : BasePopup<T>, new()
{
    private static readonly PerLaunch<T?> _instance = new();

    public static T Instance => InstanceOrNull ?? Create();

    /// <summary>For asking about the popup without creating it.</summary>
    public static T? InstanceOrNull => _instance.Value.OrNull();

    public static bool IsShowing => InstanceOrNull is { Node.IsShown: true };

    public static void SelfInstantiate() => _ = Instance;

    private static T Create()
    {
        var root = UIHolder.Instance.Node;
        var created = _instance.Value = new T();
        root.AddChild(created.Hidden().Fill().With(created.pCanvasGroup)).Initialize();
        return created;
    }
}
