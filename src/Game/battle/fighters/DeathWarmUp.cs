using System.Reflection;
using System.Runtime.CompilerServices;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.BattleRelated;

/// <summary>
/// The first death of a process used to stall its frame for tens of milliseconds, nearly all of it the runtime
/// compiling the fall, the loot roll, the pickup's and the puff's template copies and the fade for the first time.
/// At the battle's start a worker compiles that code ahead, running none of it: no random draw is taken, nothing
/// is made or changed, so the fight plays as before. Once per process; what cannot be compiled ahead (generic
/// code) is left to the first call.
/// </summary>
public static class DeathWarmUp
{
    private static Task? _work;

    /// <summary>The worker of this process, once started.</summary>
    public static Task? Work => _work;

    /// <summary>Starts compiling the types the first death runs and the component types of <paramref name="templates"/>.</summary>
    public static void Start(params SceneObject?[] templates)
    {
        if (_work != null) return;
        var types = new HashSet<Type>
        {
            typeof(Creature), typeof(Monster), typeof(Humanoid), typeof(Hero), typeof(DeathRules), typeof(HitResolver),
            typeof(DropItem), typeof(UnitPopup), typeof(Data.UnitAction),
        };
        foreach (var template in templates)
        {
            if (template == null) continue;
            foreach (var component in template.GetComponentsInChildren<Component>(true)) types.Add(component.GetType());
        }

        _work = Task.Run(() => Prepare(types));
    }

    /// <summary>
    /// On the loop's thread at the fight's start: one pickup copied from its template, never shown, then dropped, so the
    /// first loot of the fight does not pay for the first copy. No random draw is taken and no sound plays.
    /// </summary>
    public static void Rehearse(TemplateManager templates)
    {
        if (templates.DropItemTemplate is not { } template || template.SceneObject.ActiveSelf) return;
        var pickup = SceneObject.Instantiate(template, templates.SceneObject);
        pickup.Initialize(new Lattimer.Tarnhollow.Scripts.Data.Item(HitResolver.Gold, 1), 0, 0);
        pickup.SceneObject.Destroy();
    }

    /// <summary>Compiles every method with a body of <paramref name="types"/> and of the types nested in them (closures, routines).</summary>
    public static int Prepare(IEnumerable<Type> types)
    {
        var prepared = 0;
        var pending = new Stack<Type>(types);
        var seen = new HashSet<Type>();
        while (pending.Count > 0)
        {
            var type = pending.Pop();
            if (!seen.Add(type) || type.ContainsGenericParameters) continue;
            foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic)) pending.Push(nested);
            const BindingFlags all = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;
            foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null) continue;
                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                    prepared++;
                }
                catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or InvalidOperationException)
                {
                    // Left to its first call: compiling ahead only saves time.
                }
            }
        }

        return prepared;
    }

    public static void Reset() => _work = null;
}
