using Assets.Quorvale.Scripts.Data;
using Tollivar.Engine;

namespace Assets.Quorvale.Scripts.Interface;

/// <summary>
/// One per scene: applies the graphics quality setting when the scene starts and whenever the settings change it,
/// switching the named screen effects and showing or hiding the objects marked with a minimum quality.
/// </summary>
public sealed class QualityManager : Component
{
    /// <summary>The scene's screen effects; it must hold one "Bloom" and one "Vignette".</summary>
    public List<PostProcessEffect> PostProcessProfile = new();

    public static QualityManager? Instance { get; private set; }

    public static void ResetInstance() => Instance = null;

    public void Refresh()
    {
        var quality = Profile.Required.Settings.GraphicsQuality;
        var bloom = Effect(QualitySettings.Bloom);
        var vignette = Effect(QualitySettings.Vignette);
        bloom.Enabled = QualitySettings.BloomOn(quality);
        vignette.Enabled = QualitySettings.VignetteOn(quality);
        // The host draws both over the finished frame.
        PostEffects.Glow = bloom.Enabled;
        PostEffects.Vignette = vignette.Enabled;
        foreach (var element in QualityElement.Loaded())
        {
            element.SceneObject.SetActive(QualitySettings.Shows(quality, element.GraphicsQuality));
        }
    }

    protected override void Awake() => Instance = this;

    protected override void Start() => Refresh();

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private PostProcessEffect Effect(string name)
    {
        var found = PostProcessProfile.Where(e => e.Name == name).ToList();
        if (found.Count != 1) throw new InvalidOperationException($"The post-processing profile must hold one effect named {name}; it holds {found.Count}.");
        return found[0];
    }
}
