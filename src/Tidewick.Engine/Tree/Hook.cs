using System.Collections.Concurrent;
using System.Reflection;

namespace Tidewick.Engine;

/// <summary>The moments a component can hear of; each is named after its method.</summary>
[Flags]
internal enum Hook
{
    None = 0,
    Create = 1,
    Enable = 2,
    Start = 4,
    FixedUpdate = 8,
    Update = 16,
    LateUpdate = 32,
    Disable = 64,
    Destroy = 128,
    Pause = 256,
    Quit = 512,
}

/// <summary>Finds the hooks a class overrides, so that the others cost nothing.</summary>
internal static class Hooks
{
    public const Hook EveryFrame = Hook.FixedUpdate | Hook.Update | Hook.LateUpdate;

    private static readonly ConcurrentDictionary<Type, Hook> Known = new();

    public static Hook Of(Type type) =>
        Known.GetOrAdd(type, static type =>
            Enum.GetValues<Hook>().Where(hook => Overrides(type, hook)).Aggregate(Hook.None, (a, b) => a | b));

    private static bool Overrides(Type type, Hook hook) =>
        type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, hook == Hook.Pause ? [typeof(bool)] : []) is { } method
        && method.DeclaringType != typeof(Component);
}
