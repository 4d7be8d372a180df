/*
 * Looks up by reflection which contact callbacks a component type overrides and caches the flags
 * per type, so the search by name is not repeated for each contact.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Physics;

/// <summary>Which contact callbacks each component type overrides, worked out once per type.</summary>
internal static class PhysicsCallbackTypes
{
    private static readonly ConcurrentDictionary<Type, PhysicsCallback> cache = new();

    private static readonly (string Name, Type Argument, PhysicsCallback Flag)[] callbacks =
    {
        ("OnCollisionEnter", typeof(Collision), PhysicsCallback.CollisionEnter),
        ("OnCollisionStay", typeof(Collision), PhysicsCallback.CollisionStay),
        ("OnCollisionExit", typeof(Collision), PhysicsCallback.CollisionExit),
        ("OnTriggerEnter", typeof(Collider), PhysicsCallback.TriggerEnter),
        ("OnTriggerStay", typeof(Collider), PhysicsCallback.TriggerStay),
        ("OnTriggerExit", typeof(Collider), PhysicsCallback.TriggerExit),
    };

    public static PhysicsCallback Of(Type type) => cache.GetOrAdd(type, Find);

    private static PhysicsCallback Find(Type type)
    {
        // Known is set even when nothing is overridden, so a type without callbacks gives a
        // nonzero value that differs from None.
        var found = PhysicsCallback.Known;
        foreach (var (name, argument, flag) in callbacks)
        {
            var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, new[] { argument });
            // A method still declared by Component is the base version and does not count; one
            // overridden in a class between Component and the type does.
            if (method is not null && method.DeclaringType != typeof(Component)) found |= flag;
        }
        return found;
    }
}
