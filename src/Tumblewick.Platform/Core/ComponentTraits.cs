/*
 * Finds by reflection which callbacks a component class overrides and keeps the answer per type.
 * Component.Attach asks Of for the runtime type, and only the first request for a type pays for
 * the reflection in Build. Until then a component holds None.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tumblewick.Platform.Core;

/// <summary>Which per-frame callbacks a component type overrides, found once per type.</summary>
internal sealed class ComponentTraits
{
    private static readonly ConcurrentDictionary<Type, ComponentTraits> Cache = new();

    public static readonly ComponentTraits None = new(false, false, false, false, false);

    private ComponentTraits(bool update, bool lateUpdate, bool fixedUpdate, bool collision, bool trigger)
    {
        HasUpdate = update;
        HasLateUpdate = lateUpdate;
        HasFixedUpdate = fixedUpdate;
        HasCollision = collision;
        HasTrigger = trigger;
    }

    public bool HasUpdate { get; }
    public bool HasLateUpdate { get; }
    public bool HasFixedUpdate { get; }
    public bool HasCollision { get; }
    public bool HasTrigger { get; }

    public static ComponentTraits Of(Type type) => Cache.GetOrAdd(type, Build);

    private static ComponentTraits Build(Type type) => new(
        Overrides(type, "Update"),
        Overrides(type, "LateUpdate"),
        Overrides(type, "FixedUpdate"),
        Overrides(type, "OnCollisionEnter"),
        Overrides(type, "OnTriggerEnter"));

    private static bool Overrides(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // The walk stops before Component, whose own empty virtuals would otherwise count, and
        // takes in base classes, so an override inherited from an intermediate class is found.
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            // The base definition must lead back to Component: an overload or a hiding method that
            // merely shares the name, such as Update(int), does not count.
            if (t.GetMethods(flags | BindingFlags.DeclaredOnly).Any(m => m.Name == name && m.GetBaseDefinition().DeclaringType == typeof(Component)))
            {
                return true;
            }
        }
        return false;
    }
}
