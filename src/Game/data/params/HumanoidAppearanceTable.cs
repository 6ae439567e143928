using Assets.Quorvale.Scripts.Data;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tollivar.Engine;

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

    /// <summary>
    /// Reads the presets with their colour pools. The pools are kept out of the game-parameter record's JSON, but this
    /// asset is where they are authored (as {r,g,b,a} bytes), so they are read here explicitly.
    /// </summary>
    public static HumanoidAppearanceTable Parse(string json)
    {
        var table = JsonConvert.DeserializeObject<HumanoidAppearanceTable>(json, GameParamsFile.ReplaceSettings) ?? throw new InvalidOperationException("Instance == null");
        var raw = JObject.Parse(json)["Humanoids"] as JArray;
        if (raw == null) return table;
        for (var i = 0; i < table.Humanoids.Count && i < raw.Count; i++)
        {
            if (raw[i] is not JObject preset) continue;
            ReadColours(preset, "BodyColors", table.Humanoids[i].BodyColors);
            ReadColours(preset, "HairColors", table.Humanoids[i].HairColors);
            ReadColours(preset, "EyesColors", table.Humanoids[i].EyesColors);
        }

        return table;
    }

    private static void ReadColours(JObject preset, string field, List<Color> target)
    {
        target.Clear();
        if (preset[field] is not JArray colours) return;
        foreach (var c in colours)
        {
            target.Add(Color.FromColor32(new Color32(Channel(c, "r"), Channel(c, "g"), Channel(c, "b"), c["a"] == null ? (byte)255 : Channel(c, "a"))));
        }
    }

    private static byte Channel(JToken colour, string name) => (byte)Math.Clamp(colour[name]?.Value<int>() ?? 0, 0, 255);

    /// <summary>Orders the presets by id, ordinal.</summary>
    public void Sort() => Humanoids.Sort((a, b) => string.CompareOrdinal(a.Id, b.Id));

    public static void Reset() => Instance = null;
}
