/*
 * Works out by reflection what a component type overrides, its execution order, its message
 * receivers and the fields instantiation copies. Of is the way in: it builds an entry on first
 * request and then serves it from the shared cache. Component.Attach keeps the entry on each
 * component.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>What the runtime needs to know about a component type, worked out once per type.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> cache = new();
    private const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly Dictionary<string, MethodInfo[]> receivers = new(StringComparer.Ordinal);

    private ComponentTypeInfo(Type type)
    {
        Type = type;
        foreach (Callback callback in Enum.GetValues<Callback>())
        {
            if (callback == Callback.None) continue;
            var method = FindCallback(type, callback.ToString());
            // The search starts at the most derived type, so finding Component's own empty method
            // means nothing overrides it.
            if (method is not null && method.DeclaringType != typeof(Component)) Overrides |= callback;
        }
        Order = type.GetCustomAttribute<ExecutionOrderAttribute>()?.Order ?? 0;

        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            // Read level by level, because reflection on a derived type leaves out private methods
            // of its bases.
            foreach (var method in t.GetMethods(InstanceMembers | BindingFlags.DeclaredOnly))
            {
                if (method.GetCustomAttribute<ReceiverAttribute>() is null || method.GetParameters().Length > 1) continue;
                receivers.TryGetValue(method.Name, out var known);
                // An overridden receiver turns up again at its base level; the derived one, met
                // first, is kept so a message runs it once. Overloads are separate receivers.
                if (known is not null && Array.Exists(known, m => m.GetBaseDefinition() == method.GetBaseDefinition())) continue;
                receivers[method.Name] = known is null ? new[] { method } : [.. known, method];
            }
        }
        CopiedFields = Instantiation.CopiedFieldsOf(type);
    }

    public Type Type { get; }
    public Callback Overrides { get; }
    public int Order { get; }
    public FieldInfo[] CopiedFields { get; }

    public bool Has(Callback callback) => (Overrides & callback) != 0;

    public MethodInfo[] Receivers(string name) => receivers.TryGetValue(name, out var methods) ? methods : Array.Empty<MethodInfo>();

    public static ComponentTypeInfo Of(Type type) => cache.GetOrAdd(type, t => new ComponentTypeInfo(t));

    private static MethodInfo FindCallback(Type type, string name)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            var m = t.GetMethod(name, InstanceMembers | BindingFlags.DeclaredOnly);
            // A non-virtual method that merely shares the name is passed over, since the runtime's
            // virtual call would not reach it.
            if (m is not null && m.IsVirtual) return m;
        }
        return null;
    }
}
