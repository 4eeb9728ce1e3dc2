/*
 * Works out by reflection which of Component's virtual calls a type overrides and packs the answer
 * into a bit mask, cached per type. GameHost tests such a mask in a component's Calls before it
 * lists the component for frame, physics or overlay calls, or delivers an event to it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace TruckGame.Host;

/// <summary>Which host calls a component type overrides.</summary>
[Flags]
internal enum ComponentCalls
{
    None = 0,
    Create = 1 << 0,
    FirstFrame = 1 << 1,
    Frame = 1 << 2,
    PhysicsStep = 1 << 3,
    Contact = 1 << 4,
    TriggerEntry = 1 << 5,
    OverlayDraw = 1 << 6,
    BecameVisible = 1 << 7,
    BecameInvisible = 1 << 8,
    DrawMarkers = 1 << 9,
}

/// <summary>Finds, once per type, which calls a component overrides, so the host calls nothing else.</summary>
internal static class ComponentCallTable
{
    private static readonly ConcurrentDictionary<Type, ComponentCalls> Cache = new();

    /// <summary>
    /// A new host call needs a flag, a row here and a case where GameHost delivers it; without the
    /// row its bit is never set.
    /// </summary>
    private static readonly (string Method, ComponentCalls Call)[] Methods =
    [
        (nameof(Component.OnCreate), ComponentCalls.Create),
        (nameof(Component.OnFirstFrame), ComponentCalls.FirstFrame),
        (nameof(Component.OnFrame), ComponentCalls.Frame),
        (nameof(Component.OnPhysicsStep), ComponentCalls.PhysicsStep),
        (nameof(Component.OnContact), ComponentCalls.Contact),
        (nameof(Component.OnTriggerEntry), ComponentCalls.TriggerEntry),
        (nameof(Component.OnOverlayDraw), ComponentCalls.OverlayDraw),
        (nameof(Component.OnBecameVisible), ComponentCalls.BecameVisible),
        (nameof(Component.OnBecameInvisible), ComponentCalls.BecameInvisible),
        (nameof(Component.OnDrawMarkers), ComponentCalls.DrawMarkers),
    ];

    /// <summary>
    /// Threads racing on a new type may both run Compute, which is harmless because the result
    /// depends only on the type.
    /// </summary>
    public static ComponentCalls For(Type type) => Cache.GetOrAdd(type, Compute);

    private static ComponentCalls Compute(Type type)
    {
        var calls = ComponentCalls.None;
        foreach (var (name, call) in Methods)
        {
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
            // The base definition check rejects a method that merely hides the name with new; the
            // last check rejects one nobody overrode. An override inherited from an intermediate
            // class still counts. Overriding OnCreate and OnFrame gives 1 | 4 = 5.
            if (method != null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component))
            {
                calls |= call;
            }
        }
        return calls;
    }
}
