/*
 * Copies an object hierarchy in two passes that share a CloneMap. CopyHierarchy first builds the
 * objects, transforms and bare components and records each pair; CopyFields then walks the source
 * again and fills in the fields through CopyValue, which swaps references by that map. The copies
 * belong to no scene until Clone hands the root to Runtime.PlaceInstance. ComponentTypeInfo caches
 * the result of CopiedFieldsOf, so the field list is worked out per type and not per copy.
 */
using System.Collections;
using System.Reflection;

namespace Engine;

/// <summary>
/// Deep copies of object hierarchies. Every instance field of a component is copied except those marked
/// [Transient] and delegates (subscriptions belong to whoever made them); references into the copied
/// hierarchy are pointed at the copies; arrays, lists and [Serializable] classes are copied, other objects shared.
/// </summary>
internal static class Instantiation
{
    private const BindingFlags DeclaredInstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static T Clone<T>(T original, Vector3? position, Quaternion? rotation, Transform parent, bool keepWorldPose, bool active) where T : EngineObject
    {
        if (!original.IsAlive()) throw new ArgumentNullException(nameof(original), "Cannot instantiate a missing or destroyed object.");
        var sourceObject = original switch
        {
            GameObject go => go,
            Component c => c.gameObject,
            _ => throw new ArgumentException("Cannot instantiate " + original.GetType().Name),
        };

        var map = new CloneMap();
        var root = CopyHierarchy(sourceObject.Transform, null, map);
        root.Name = sourceObject.Name + "(Clone)";
        // Needs the finished map: a field may refer to a child or component that comes later in
        // the walk, and an unmapped reference would stay on the original.
        CopyFields(sourceObject.Transform, map);
        // The caller can force the copy inactive but not active: an inactive source gives an
        // inactive copy either way.
        root.activeSelf = active && sourceObject.activeSelf;

        var rootTransform = root.Transform;
        // The root has no parent yet, so its local pose is also its world pose.
        if (position.HasValue) rootTransform.LocalPosition = position.Value;
        if (rotation.HasValue) rootTransform.LocalRotation = rotation.Value;
        // With no pose or parent given, the copy takes the source's world pose. A source at local
        // x 1 under an unrotated, unscaled parent at x 10 is copied to x 11.
        if (!position.HasValue && !rotation.HasValue && !keepWorldPose && parent is null)
            rootTransform.SetLocalPositionAndRotation(sourceObject.Transform.Position, sourceObject.Transform.Rotation);

        Runtime.PlaceInstance(root, parent, keepWorldPose && (position.HasValue || rotation.HasValue));
        // Returns the counterpart of what was passed in: a component yields its own copy, not the
        // root object.
        return (T)map.RemapObject(original);
    }

    private static GameObject CopyHierarchy(Transform source, Transform parentCopy, CloneMap map)
    {
        var sourceObject = source.gameObject;
        var copy = GameObject.Detached(sourceObject.Name);
        copy.Tag = sourceObject.Tag;
        copy.Layer = sourceObject.Layer;
        copy.activeSelf = sourceObject.activeSelf;
        copy.Transform.SetLocalPositionAndRotation(source.LocalPosition, source.LocalRotation);
        copy.Transform.LocalScale = source.LocalScale;
        if (parentCopy is not null) Runtime.AttachDetachedChild(copy.Transform, parentCopy);
        map.Add(sourceObject, copy);
        map.Add(source, copy.Transform);

        foreach (var component in sourceObject.components)
        {
            // The new object already has its transform. A destroyed component gets no copy, and
            // CopyFields must skip the same ones, or Remap would hand back the original as its own
            // clone.
            if (component is Transform || component.destroyed) continue;
            // Needs a parameterless constructor, public or not. Field initialisers run, so a
            // [Transient] field keeps its initial value.
            var clone = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true);
            clone.Attach(copy);
            // Set by hand because this flag is declared in Component, where CopiedFieldsOf stops.
            clone.enabledSelf = component.enabledSelf;
            copy.components.Add(clone);
            map.Add(component, clone);
        }
        foreach (var child in source.Children) CopyHierarchy(child, copy.Transform, map);
        return copy;
    }

    private static void CopyFields(Transform source, CloneMap map)
    {
        foreach (var component in source.gameObject.components)
        {
            if (component is Transform || component.destroyed) continue;
            var clone = map.Remap(component);
            foreach (var field in component.typeInfo.CopiedFields)
                field.SetValue(clone, CopyValue(field.GetValue(component), map, 0));
            // This component's fields are filled by now, but those of components later in the walk
            // are not.
            clone.RunOnCloned(component, map);
        }
        foreach (var child in source.Children) CopyFields(child, map);
    }

    private static object CopyValue(object value, CloneMap map, int depth)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject engineObject:
                return map.RemapObject(engineObject);
            case string:
                return value;
            case Delegate:
                return null;
            case Array array:
                var elementType = array.GetType().GetElementType();
                // Primitive and enum elements hold no references, so the array can be cloned
                // whole.
                if (elementType.IsPrimitive || elementType.IsEnum) return array.Clone();
                var arrayCopy = Array.CreateInstance(elementType, array.Length);
                for (int i = 0; i < array.Length; i++) arrayCopy.SetValue(CopyValue(array.GetValue(i), map, depth + 1), i);
                return arrayCopy;
        }

        var type = value.GetType();
        if (type.IsValueType) return value;
        // Bounds the recursion when objects refer back to themselves. Each array, list or object
        // entered adds one level; lists and objects at depths 0 to 16 are copied, and from 17 on
        // they are shared with the source.
        if (depth > 16) return value;
        // Matches List itself; a class derived from it falls through to the rules below.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)value;
            var listCopy = (IList)Activator.CreateInstance(type, list.Count);
            foreach (var item in list) listCopy.Add(CopyValue(item, map, depth + 1));
            return listCopy;
        }
        if (IsCopiedByValue(type))
        {
            // No constructor runs, so the class needs no parameterless one, and its [Transient]
            // fields are left at null or zero.
            var copy = System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type);
            for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
                foreach (var field in t.GetFields(DeclaredInstanceFields))
                    if (!field.IsDefined(typeof(TransientAttribute), false)) field.SetValue(copy, CopyValue(field.GetValue(value), map, depth + 1));
            return copy;
        }
        // A Dictionary ends here, for example: its System namespace rules it out above, so source
        // and copy hold the same one.
        return value;
    }

    /// <summary>The game's own [Serializable] classes are data that each copy owns; library types are shared.</summary>
    private static bool IsCopiedByValue(Type type) =>
        type.GetCustomAttribute<SerializableAttribute>(false) is not null
        && !(type.Namespace ?? string.Empty).StartsWith("System", StringComparison.Ordinal);

    /// <summary>The fields instantiation copies for a component type: those declared below the engine's base classes.</summary>
    public static FieldInfo[] CopiedFieldsOf(Type type)
    {
        var fields = new List<FieldInfo>();
        // Stopping at the base classes keeps runtime state such as awoken, started and the
        // routines list out of the copy. Going level by level also finds private fields of
        // intermediate classes.
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(Behaviour); t = t.BaseType)
            foreach (var field in t.GetFields(DeclaredInstanceFields))
                if (!field.IsDefined(typeof(TransientAttribute), false)) fields.Add(field);
        return fields.ToArray();
    }
}
