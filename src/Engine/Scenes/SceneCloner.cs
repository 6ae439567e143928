using System.Reflection;

namespace Tollivar.Engine;

/// <summary>
/// Copies a scene object tree as an editor's "instantiate" would: same names, flags, transforms and components,
/// with field values copied and every reference into the template remapped to the copy. Lists and arrays are
/// copied (so two copies never share one list); other referenced objects are shared.
/// </summary>
internal static class SceneCloner
{
    // Per component type, made once: the code that remaps its reference fields and starts its fresh ones anew. The
    // copy itself is a memberwise clone, so numbers, flags and texts are already there.
    private delegate void FieldCopier(Component source, Component copy, Dictionary<object, object> map);

    private static readonly Dictionary<Type, FieldCopier> Copiers = new();
    private static readonly Dictionary<Type, Func<Transform>> TransformMakers = new();
    private static readonly Dictionary<Type, Func<object, Dictionary<object, object>, object>> CollectionCopiers = new();
    private static readonly object Gate = new();

    private static readonly System.Reflection.MethodInfo RemapMethod = typeof(SceneCloner).GetMethod(nameof(RemapReference), BindingFlags.Static | BindingFlags.NonPublic)!;

    // Kept per thread between copies: no game code runs while a copy is made, so one copy never starts another.
    [ThreadStatic] private static Dictionary<object, object>? _map;
    [ThreadStatic] private static List<(Component Source, Component Copy)>? _pairs;

    internal static SceneObject Clone(SceneObject template, SceneObject? parent)
    {
        var map = _map ??= new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = _pairs ??= new List<(Component Source, Component Copy)>();
        map.Clear();
        pairs.Clear();
        SceneWorld.BeginDeferAwake();
        SceneObject root;
        try
        {
            root = CloneTree(template, parent, map, pairs);
            foreach (var (source, copy) in pairs) Copier(source.GetType())(source, copy, map);
        }
        finally
        {
            // Nothing of the template or the copy stays reachable from here.
            map.Clear();
            pairs.Clear();
            SceneWorld.EndDeferAwake();
        }

        return root;
    }

    private static SceneObject CloneTree(SceneObject source, SceneObject? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var transform = MakeTransform(source.Transform.GetType());
        var copy = new SceneObject(source.Name, parent, transform);
        CopyTransform(source.Transform, transform);
        copy.SetActive(source.ActiveSelf);
        map[source] = copy;
        map[source.Transform] = transform;
        // Indexed, not foreach: the lists are seen through an interface, whose enumerator would be made on the heap per copy.
        var components = source.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.Destroyed) continue;
            var clone = component.CloneForInstantiate();
            copy.AddComponent(clone);
            map[component] = clone;
            pairs.Add((component, clone));
        }

        var children = source.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].IsDestroyed) CloneTree(children[i], copy, map, pairs);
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

    private static Transform MakeTransform(Type type)
    {
        Func<Transform>? make;
        lock (Gate)
        {
            if (!TransformMakers.TryGetValue(type, out make))
            {
                var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
                                  ?? throw new InvalidOperationException("A transform needs a parameterless constructor: " + type.Name + ".");
                make = System.Linq.Expressions.Expression.Lambda<Func<Transform>>(System.Linq.Expressions.Expression.New(constructor)).Compile();
                TransformMakers[type] = make;
            }
        }

        return make();
    }

    /// <summary>A reference into the template becomes the copy's; lists and arrays are copied element by element; the rest is shared.</summary>
    private static object? RemapReference(object? value, Dictionary<object, object> map)
    {
        if (value == null) return null;
        if (map.TryGetValue(value, out var mapped)) return mapped;
        if (value is string || value.GetType().IsValueType) return value;
        var type = value.GetType();
        var copier = CollectionCopier(type);
        return copier == null ? value : copier(value, map);
    }

    private static Func<object, Dictionary<object, object>, object>? CollectionCopier(Type type)
    {
        lock (Gate)
        {
            if (CollectionCopiers.TryGetValue(type, out var known)) return known;
            Type? element = null;
            string? method = null;
            if (type.IsArray && type.GetArrayRank() == 1)
            {
                element = type.GetElementType()!;
                method = nameof(CopyArray);
            }
            else if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            {
                element = type.GetGenericArguments()[0];
                method = nameof(CopyList);
            }

            Func<object, Dictionary<object, object>, object>? made = null;
            if (element != null)
            {
                var generic = typeof(SceneCloner).GetMethod(method!, BindingFlags.Static | BindingFlags.NonPublic)!.MakeGenericMethod(element);
                made = generic.CreateDelegate<Func<object, Dictionary<object, object>, object>>();
            }

            CollectionCopiers[type] = made!;
            return made;
        }
    }

    private static object CopyList<T>(object value, Dictionary<object, object> map)
    {
        var source = (List<T>)value;
        if (typeof(T).IsValueType) return new List<T>(source);
        var list = new List<T>(source.Count);
        foreach (var item in source) list.Add((T)RemapReference(item, map)!);
        return list;
    }

    private static object CopyArray<T>(object value, Dictionary<object, object> map)
    {
        var source = (T[])value;
        var result = new T[source.Length];
        if (typeof(T).IsValueType)
        {
            Array.Copy(source, result, source.Length);
            return result;
        }

        for (var i = 0; i < source.Length; i++) result[i] = (T)RemapReference(source[i], map)!;
        return result;
    }

    private static FieldCopier Copier(Type type)
    {
        lock (Gate)
        {
            if (Copiers.TryGetValue(type, out var known)) return known;
            var made = MakeCopier(type);
            Copiers[type] = made;
            return made;
        }
    }

    /// <summary>
    /// Emits, once per type: every reference field (strings aside) set to its remapped value, every field marked
    /// <see cref="NonClonedAttribute"/> set back to its default. Read-only fields are written too, as a copy's own.
    /// </summary>
    private static FieldCopier MakeCopier(Type type)
    {
        var copied = new List<FieldInfo>();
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

                if (!f.FieldType.IsValueType && f.FieldType != typeof(string)) copied.Add(f);
            }
        }

        var method = new System.Reflection.Emit.DynamicMethod("Copy" + type.Name, null, new[] { typeof(Component), typeof(Component), typeof(Dictionary<object, object>) }, typeof(SceneCloner).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        var source = il.DeclareLocal(type);
        var copy = il.DeclareLocal(type);
        il.Emit(System.Reflection.Emit.OpCodes.Ldarg_0);
        il.Emit(System.Reflection.Emit.OpCodes.Castclass, type);
        il.Emit(System.Reflection.Emit.OpCodes.Stloc, source);
        il.Emit(System.Reflection.Emit.OpCodes.Ldarg_1);
        il.Emit(System.Reflection.Emit.OpCodes.Castclass, type);
        il.Emit(System.Reflection.Emit.OpCodes.Stloc, copy);
        foreach (var f in copied)
        {
            il.Emit(System.Reflection.Emit.OpCodes.Ldloc, copy);
            il.Emit(System.Reflection.Emit.OpCodes.Ldloc, source);
            il.Emit(System.Reflection.Emit.OpCodes.Ldfld, f);
            il.Emit(System.Reflection.Emit.OpCodes.Ldarg_2);
            il.Emit(System.Reflection.Emit.OpCodes.Call, RemapMethod);
            il.Emit(System.Reflection.Emit.OpCodes.Castclass, f.FieldType);
            il.Emit(System.Reflection.Emit.OpCodes.Stfld, f);
        }

        // The memberwise clone took these over too; a copy starts them fresh (event listeners of the template, say).
        foreach (var f in fresh)
        {
            il.Emit(System.Reflection.Emit.OpCodes.Ldloc, copy);
            if (f.FieldType.IsValueType)
            {
                il.Emit(System.Reflection.Emit.OpCodes.Ldflda, f);
                il.Emit(System.Reflection.Emit.OpCodes.Initobj, f.FieldType);
            }
            else
            {
                il.Emit(System.Reflection.Emit.OpCodes.Ldnull);
                il.Emit(System.Reflection.Emit.OpCodes.Stfld, f);
            }
        }

        il.Emit(System.Reflection.Emit.OpCodes.Ret);
        return method.CreateDelegate<FieldCopier>();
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
