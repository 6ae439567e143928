using Assets.Quorvale.Scripts.Data;
using Newtonsoft.Json;

namespace Assets.Quorvale.Scripts;

/// <summary>The look presets humanoid enemies are drawn from, loaded from the built-in content.</summary>
public class HumanoidAppearanceTable
{
    public const string BuiltInResource = "content/Humanoids.json";

    public static HumanoidAppearanceTable? Instance { get; set; }

    public List<HumanoidAppearance> Humanoids = new();

    /// <summary>Loads the built-in presets (once; a loaded table stays). Fails with "Instance == null" when the build has none.</summary>
    public static void Initialize() => Initialize(typeof(HumanoidAppearanceTable).Assembly);

    internal static void Initialize(System.Reflection.Assembly assembly)
    {
        if (Instance != null) return;

        if (assembly.GetManifestResourceInfo(BuiltInResource) == null) throw new InvalidOperationException("Instance == null");

        Instance = Parse(GameParamsFile.ReadResource(assembly, BuiltInResource));
    }

    public static HumanoidAppearanceTable Parse(string json) =>
        JsonConvert.DeserializeObject<HumanoidAppearanceTable>(json, GameParamsFile.ReplaceSettings) ?? throw new InvalidOperationException("Instance == null");

    /// <summary>Orders the presets by id, ordinal.</summary>
    public void Sort() => Humanoids.Sort((a, b) => string.CompareOrdinal(a.Id, b.Id));

    public static void Reset() => Instance = null;
}
