using System.Collections;
using System.Reflection;

namespace Tollivar.Engine;

/// <summary>
/// Copies a scene object tree as an editor's "instantiate" would: same names, flags, transforms and components,
/// with field values copied and every reference into the template remapped to the copy. Lists and arrays are
/// copied (so two copies never share one list); other referenced objects are shared.
/// </summary>
internal static class SceneCloner
{
    private static readonly Dictionary<Type, (FieldInfo[] Copied, FieldInfo[] Fresh)> FieldCache = new();

    internal static SceneObject Clone(SceneObject template, SceneObject? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy)>();
        SceneWorld.BeginDeferAwake();
        SceneObject root;
        try
        {
            root = CloneTree(template, parent, map, pairs);
            foreach (var (source, copy) in pairs) CopyFields(source, copy, map);
        }
        finally
        {
            SceneWorld.EndDeferAwake();
        }

        return root;
    }

    private static SceneObject CloneTree(SceneObject source, SceneObject? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var transform = (Transform)Activator.CreateInstance(source.Transform.GetType(), nonPublic: true)!;
        var copy = new SceneObject(source.Name, parent, transform);
        CopyTransform(source.Transform, transform);
        copy.SetActive(source.ActiveSelf);
        map[source] = copy;
        map[source.Transform] = transform;
        foreach (var component in source.Components)
        {
            if (component.Destroyed) continue;
            var clone = component.CloneForInstantiate();
            copy.AddComponent(clone);
            map[component] = clone;
            pairs.Add((component, clone));
        }

        foreach (var child in source.Children)
        {
            if (!child.IsDestroyed) CloneTree(child, copy, map, pairs);
        }

        return copy;
    }

    private static void CopyTransform(Transform source, Transform target)
    {
        target.LocalPosition = source.LocalPosition;
        target.LocalEulerZ = source.LocalEulerZ;
        target.LocalScale = source.LocalScale;
        if (source is ICloneableTransform cloneable) cloneable.CopyTo(target);
    }

    private static void CopyFields(Component source, Component copy, Dictionary<object, object> map)
    {
        var (copied, fresh) = Fields(source.GetType());
        foreach (var field in copied)
        {
            var value = field.GetValue(source);
            field.SetValue(copy, Remap(value, field.FieldType, map));
        }

        // The shallow copy took these over too; a copy starts them fresh (event listeners of the template, say).
        foreach (var field in fresh)
        {
            field.SetValue(copy, field.FieldType.IsValueType ? Activator.CreateInstance(field.FieldType) : null);
        }
    }

    private static object? Remap(object? value, Type declared, Dictionary<object, object> map)
    {
        if (value == null) return null;
        if (map.TryGetValue(value, out var mapped)) return mapped;
        if (value is string || value.GetType().IsValueType) return value;
        if (value is Array array)
        {
            var element = array.GetType().GetElementType()!;
            var result = Array.CreateInstance(element, array.Length);
            for (var i = 0; i < array.Length; i++) result.SetValue(Remap(array.GetValue(i), element, map), i);
            return result;
        }

        var type = value.GetType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            var element = type.GetGenericArguments()[0];
            foreach (var item in (IList)value) list.Add(Remap(item, element, map));
            return list;
        }

        return value;
    }

    private static (FieldInfo[] Copied, FieldInfo[] Fresh) Fields(Type type)
    {
        if (FieldCache.TryGetValue(type, out var cached)) return cached;
        var fields = new List<FieldInfo>();
        var fresh = new List<FieldInfo>();
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly && f.FieldType.IsValueType) continue;
                if (f.GetCustomAttribute<NonClonedAttribute>() != null)
                {
                    if (!f.IsInitOnly) fresh.Add(f);
                    continue;
                }

                fields.Add(f);
            }
        }

        var result = (fields.ToArray(), fresh.ToArray());
        FieldCache[type] = result;
        return result;
    }
}

/// <summary>A transform with extra state (a rect transform's anchors) copies it here when instantiated.</summary>
public interface ICloneableTransform
{
    void CopyTo(Transform target);
}

/// <summary>Marks a component field that an instantiated copy starts fresh with instead of copying.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NonClonedAttribute : Attribute
{
}
