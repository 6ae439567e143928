using System.Numerics;

namespace Tollivar.Engine;

/// <summary>
/// The world's colliders and the queries over them. Queries answer in registration order for ties, nearest
/// first for rays. A layer mask selects colliders whose <see cref="Collider.Layer"/> bit is set.
/// </summary>
public static class Physics
{
    public const int AllLayers = -1;

    private static readonly List<Collider> Colliders = new();

    /// <summary>World units per second squared for every rigid body (times its gravity scale).</summary>
    public static Vector2 Gravity { get; set; } = new(0, -9.81f);

    public static IReadOnlyList<Collider> All => Colliders;

    internal static void Register(Collider collider)
    {
        if (!Colliders.Contains(collider)) Colliders.Add(collider);
    }

    internal static void Unregister(Collider collider) => Colliders.Remove(collider);

    /// <summary>The last registered collider containing the point (the one drawn on top when created later), or null.</summary>
    public static Collider? OverlapPoint(Vector2 point, int layerMask = AllLayers, bool includeTriggers = true)
    {
        for (var i = Colliders.Count - 1; i >= 0; i--)
        {
            var c = Colliders[i];
            if (Selected(c, layerMask, includeTriggers) && c.OverlapPoint(point)) return c;
        }

        return null;
    }

    /// <summary>Adds every collider containing the point to <paramref name="results"/> (cleared first); returns the count.</summary>
    public static int OverlapPointAll(Vector2 point, List<Collider> results, int layerMask = AllLayers, bool includeTriggers = true)
    {
        results.Clear();
        foreach (var c in Colliders)
        {
            if (Selected(c, layerMask, includeTriggers) && c.OverlapPoint(point)) results.Add(c);
        }

        return results.Count;
    }

    public static RaycastHit? Raycast(Vector2 origin, Vector2 direction, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool includeTriggers = true)
    {
        RaycastHit? best = null;
        foreach (var c in Colliders)
        {
            if (!Selected(c, layerMask, includeTriggers)) continue;
            var hit = c.Raycast(origin, direction, maxDistance);
            if (hit != null && (best == null || hit.Value.Distance < best.Value.Distance)) best = hit;
        }

        return best;
    }

    /// <summary>Every hit along the ray, nearest first, into <paramref name="results"/> (cleared first).</summary>
    public static int RaycastAll(Vector2 origin, Vector2 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool includeTriggers = true)
    {
        results.Clear();
        foreach (var c in Colliders)
        {
            if (!Selected(c, layerMask, includeTriggers)) continue;
            var hit = c.Raycast(origin, direction, maxDistance);
            if (hit != null) results.Add(hit.Value);
        }

        results.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return results.Count;
    }

    public static void Reset()
    {
        Colliders.Clear();
        Gravity = new Vector2(0, -9.81f);
    }

    private static bool Selected(Collider c, int mask, bool includeTriggers) =>
        (mask & (1 << c.Layer)) != 0 && (includeTriggers || !c.IsTrigger) && c.IsActiveAndEnabled;
}
