/*
 * Looks up a float member of a type by reflection on the first request for that type and name,
 * compiles a getter and a setter for it, and hands the same cached pair to later callers, which
 * then pay only for a delegate call.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Engine.Animation;

/// <summary>A float field or property of a component type, read and written through compiled delegates cached per type and name.</summary>
internal sealed class FloatMember
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
    /// <summary>
    /// Null results are stored as well, so a name that failed is not looked up again. Two threads
    /// may build the same entry at once, but GetOrAdd gives both the one that was stored.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), FloatMember> cache = new();

    private FloatMember(Func<object, float> get, Action<object, float> set)
    {
        Get = get;
        Set = set;
    }

    public Func<object, float> Get { get; }
    public Action<object, float> Set { get; }

    /// <summary>The member, or null when the type has no writable float of that name.</summary>
    public static FloatMember Of(Type type, string name) => cache.GetOrAdd((type, name), key => Build(key.Item1, key.Item2));

    private static FloatMember Build(Type type, string name)
    {
        var instance = Expression.Parameter(typeof(object), "instance");
        var value = Expression.Parameter(typeof(float), "value");
        // The delegates take a plain object, so the instance is cast first; one of an unrelated
        // type throws InvalidCastException.
        var typed = Expression.Convert(instance, type);
        MemberExpression member = null;
        var field = type.GetField(name, Members);
        // The type must be exactly float because nothing here converts, and readonly or const
        // fields are refused because the setter assigns.
        if (field is not null && !field.IsInitOnly && !field.IsLiteral && field.FieldType == typeof(float))
            member = Expression.Field(typed, field);
        var property = member is null ? type.GetProperty(name, Members) : null;
        if (property is not null && property.PropertyType == typeof(float) && property.CanRead && property.CanWrite)
            member = Expression.Property(typed, property);
        if (member is null) return null;
        var get = Expression.Lambda<Func<object, float>>(member, instance).Compile();
        var set = Expression.Lambda<Action<object, float>>(Expression.Assign(member, value), instance, value).Compile();
        return new FloatMember(get, set);
    }
}
