/*
 * Copies an object tree in two passes that share one map from source to copy. CloneObjects first
 * builds the objects, transforms and components and records each pair; CopyFields then fills the
 * component fields, passing each value through Remap. The map must be complete before any field is
 * copied, because a component may refer to one that comes later in the tree.
 * SceneManager.Instantiate keeps waking suspended around both passes.
 */
using System.Collections;
using System.Reflection;

namespace Engine.Scenes;

/// <summary>
/// Copies a live object tree. Component fields are copied as they are, except references to objects and
/// components of the copied tree, which are pointed at their copies (also inside arrays and lists).
/// </summary>
internal static class ObjectCloner
{
    public static SceneObject CloneTree(SceneObject original)
    {
        // Keys compare by reference, so a type that overrides Equals cannot merge two sources into
        // one entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CloneObjects(original, null, map);
        foreach (var (source, target) in map.ToArray())
        {
            if (source is Component sc && target is Component tc)
                tc.CopyFrom(sc, value => Remap(value, map));
        }
        return copy;
    }

    private static SceneObject CloneObjects(SceneObject source, Transform? parent, Dictionary<object, object> map)
    {
        var transform = (Transform)Activator.CreateInstance(source.Transform.GetType(), nonPublic: true)!;
        var copy = new SceneObject(source.Manager, source.Name, transform)
        {
            Tag = source.Tag,
            Layer = source.Layer,
        };
        map[source] = copy;
        map[source.Transform] = transform;
        if (parent is not null) transform.SetParent(parent, worldPositionStays: false);
        transform.SetLocalPositionAndRotation(source.Transform.LocalPosition, source.Transform.LocalRotation);
        transform.LocalScale = source.Transform.LocalScale;
        foreach (var c in source.Components)
        {
            // The transform was already created with the object and mapped above; a destroyed
            // component gets no copy, so references to it keep pointing at the source.
            if (c is Transform || c.IsDestroyed) continue;
            var component = copy.AddComponent(c.GetType());
            map[c] = component;
        }
        foreach (var child in source.Transform.Children)
            CloneObjects(child.SceneObject, transform, map);
        // Components queued for waking above are then passed over by ResumeWaking, and wake when
        // the copy is first activated.
        if (!source.ActiveSelf) copy.SetActive(false);
        return copy;
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject e:
                // An object outside the copied tree has no entry, so the copy refers to the same
                // one as the source.
                return map.TryGetValue(e, out var mapped) ? mapped : e;
            case Array array when IsEngineObjectType(array.GetType().GetElementType()!):
            {
                // A new container keeps the copy's later changes out of the source's array; a list
                // of numbers, by contrast, falls to the default case and is shared.
                var copy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (var i = 0; i < array.Length; i++)
                    copy.SetValue(Remap(array.GetValue(i), map), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType
                                 && value.GetType().GetGenericTypeDefinition() == typeof(List<>)
                                 && IsEngineObjectType(value.GetType().GetGenericArguments()[0]):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list)
                    copy.Add(Remap(item, map));
                return copy;
            }
            default:
                return value;
        }
    }

    /// <summary>
    /// An interface-typed element may turn out to be a component, so such containers are walked
    /// too; items that are not engine objects pass through Remap unchanged.
    /// </summary>
    private static bool IsEngineObjectType(Type type) => typeof(EngineObject).IsAssignableFrom(type) || type.IsInterface;

    /// <summary>Copies the fields that the component's own classes declare (not the engine's bookkeeping).</summary>
    public static void CopyFields(Component source, Component target, Func<object?, object?> remap)
    {
        // Climbs one class at a time because reflection does not return a base class's private
        // fields. Stopping at Component keeps State, PendingStart and the update slots out, which
        // would otherwise make a fresh copy look already awake.
        for (var type = source.GetType(); type != typeof(Component) && type != typeof(Transform) && type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Read-only fields and events belong to the new instance's own construction.
                if (field.IsInitOnly || typeof(Delegate).IsAssignableFrom(field.FieldType)) continue;
                field.SetValue(target, remap(field.GetValue(source)));
            }
        }
    }
}
