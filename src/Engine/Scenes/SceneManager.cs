namespace Tollivar.Engine;

/// <summary>
/// Scenes are builders registered by name. <see cref="Load"/> takes effect at the end of the frame: the old scene's
/// objects are destroyed (their OnDestroy runs), the new scene is built (Awake for all its objects once it exists),
/// then the new objects' Start runs.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action> Builders = new(StringComparer.Ordinal);
    private static readonly List<string> Order = new();
    private static string? _pending;

    public static string ActiveSceneName { get; private set; } = string.Empty;

    public static bool IsLoadPending => _pending != null;

    /// <summary>Raised after a scene was built and its objects started.</summary>
    public static event Action<string>? SceneLoaded;

    public static IReadOnlyList<string> RegisteredScenes => Order;

    public static void Register(string name, Action build)
    {
        if (!Builders.ContainsKey(name)) Order.Add(name);
        Builders[name] = build;
    }

    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    public static void Load(string name)
    {
        if (!Builders.ContainsKey(name)) throw new ArgumentException($"Scene not registered: {name}", nameof(name));
        _pending = name;
    }

    /// <summary>Loads the scene registered at <paramref name="index"/> (0 is the first scene of the build).</summary>
    public static void Load(int index) => Load(Order[index]);

    internal static void ApplyPending()
    {
        if (_pending == null) return;
        var name = _pending;
        _pending = null;
        SceneWorld.DestroyAllExceptKept();
        ActiveSceneName = name;
        SceneWorld.BeginDeferAwake();
        try
        {
            Builders[name]();
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        finally
        {
            SceneWorld.EndDeferAwake();
        }

        SceneWorld.RunStarts();
        try
        {
            SceneLoaded?.Invoke(name);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    public static void Reset()
    {
        Builders.Clear();
        Order.Clear();
        _pending = null;
        ActiveSceneName = string.Empty;
        SceneLoaded = null;
    }
}
