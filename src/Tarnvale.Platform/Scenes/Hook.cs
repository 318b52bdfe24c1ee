/*
 * Names the component hooks and finds by reflection which of the first three a class overrides,
 * caching the answer per type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tarnvale.Platform.Scenes;

internal enum Hook
{
    PhysicsStep,
    Frame,
    AfterFrame,
    Created,
    Enabled,
    Started,
    Disabled,
    Destroyed,
    Spawned,
    Despawned,
}

/// <summary>Tells which of the per-tick hooks a class overrides, so that the rest cost nothing.</summary>
internal static class Hooks
{
    private static readonly ConcurrentDictionary<Type, Hook[]> Known = new();

    public static Hook[] OverriddenBy(Type type) => Known.GetOrAdd(type, Examine);

    /// <summary>
    /// Member names are part of the lookup: Frame finds OnFrame, so renaming either alone makes
    /// this throw. An override inherited from an intermediate class counts too.
    /// </summary>
    private static Hook[] Examine(Type type) =>
        [
            .. new[] { Hook.PhysicsStep, Hook.Frame, Hook.AfterFrame }.Where(hook =>
                type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType
                != typeof(Component)
            ),
        ];
}
