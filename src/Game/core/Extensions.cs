using Newtonsoft.Json;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Common;

/// <summary>Shortcuts every area of the game leans on: delayed calls, picks and shuffles, enum parsing, deep copies.</summary>
public static class Extensions
{
    public static void SetActive(this Component component, bool active) => component.SceneObject.SetActive(active);

    /// <summary>Destroys every child object; like any destroy, they go at the end of the frame.</summary>
    public static void Clear(this Transform transform)
    {
        var children = transform.SceneObject.Children;
        for (var i = children.Count - 1; i >= 0; i--) children[i].Destroy();
    }

    /// <summary>Keeps the graphic's red, green and blue and sets its alpha.</summary>
    public static void SetAlpha(this Graphic graphic, float alpha) => graphic.Color = graphic.Color.WithAlpha(alpha);

    /// <summary>Keeps the sprite's red, green and blue and sets its alpha.</summary>
    public static void SetAlpha(this SpriteRenderer renderer, float alpha) => renderer.Color = renderer.Color.WithAlpha(alpha);

    public static bool IsEmpty(this string? target) => string.IsNullOrEmpty(target);

    /// <summary>Runs <paramref name="action"/> once, one frame from now, as a routine of <paramref name="host"/>.</summary>
    public static Routine ExecuteInNextUpdate(this Component host, Action action) => host.StartRoutine(NextUpdate(action));

    /// <summary>
    /// Runs <paramref name="action"/> once after <paramref name="seconds"/> of game time (it stands still while the
    /// time scale is 0). Never in the same call, even for 0 seconds. Ends unrun with its host.
    /// </summary>
    public static Routine ExecuteIn(this Component host, Action action, float seconds) => host.StartRoutine(After(action, seconds));

    public static T Random<T>(this List<T> source) => source[EngineRandom.Shared.Range(0, source.Count)];

    /// <summary>Reseeds the engine's shared generator first, so equal seeds give equal picks (and later draws follow the seed).</summary>
    public static T Random<T>(this List<T> source, int seed)
    {
        EngineRandom.Shared.InitState(seed);
        return source.Random();
    }

    public static T Random<T>(this T[] source) => source[EngineRandom.Shared.Range(0, source.Length)];

    /// <summary>
    /// Stands in for the clock of a shuffle with seed 0; null uses the clock. Seeded replays of a fight (the tests'
    /// simulations) set it, so a timeline is drawn the same way every time.
    /// </summary>
    public static Func<int>? ClockSeed { get; set; }

    /// <summary>
    /// Shuffles in place with a standard generator seeded by <paramref name="seed"/> (0: seeded from the clock) and
    /// returns the same list. Daily choices and battle timelines depend on equal seeds giving equal orders.
    /// </summary>
    public static List<T> Shuffle<T>(this List<T> list, int seed)
    {
        if (seed == 0 && ClockSeed != null) seed = ClockSeed();
        var random = seed == 0 ? new System.Random() : new System.Random(seed);
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = random.Next(i + 1);
            (list[j], list[i]) = (list[i], list[j]);
        }

        return list;
    }

    /// <summary>A deep copy through JSON text, with the reader and writer in their default settings.</summary>
    public static T JsonCopy<T>(this T target) => JsonConvert.DeserializeObject<T>(JsonConvert.SerializeObject(target))!;

    /// <summary>
    /// The value named <paramref name="value"/>, case-sensitively (a decimal number is taken as the value itself).
    /// Null or empty text gives the lowest value; an unknown name throws <see cref="ArgumentException"/>.
    /// </summary>
    public static T ToEnum<T>(this string? value) where T : struct, Enum
    {
        if (string.IsNullOrEmpty(value))
        {
            var values = Enum.GetValues<T>();
            return values.Length == 0 ? default : values.Min();
        }

        return Enum.Parse<T>(value, false);
    }

    public static bool HasComponent<T>(this SceneObject target) where T : class => target.GetComponent<T>() != null;

    private static System.Collections.IEnumerator NextUpdate(Action action)
    {
        yield return null;
        action();
    }

    private static System.Collections.IEnumerator After(Action action, float seconds)
    {
        yield return Wait.ForSeconds(seconds);
        action();
    }
}
