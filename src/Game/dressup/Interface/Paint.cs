using Assets.Lattimer.Common.CharacterScripts;
using Assets.Quorvale.Scripts.Interface;
using Tollivar.Engine;

namespace Assets.Vestary.Scripts.Interface;

/// <summary>The colour palette screen, shown while the character editor's palette is open; a swatch recolours by the tab.</summary>
public sealed class Paint : BaseInterface
{
    public CharacterEditor CharacterEditor = null!;

    /// <summary>The swatch buttons' faces; the palette of the current tab fills them when the screen opens.</summary>
    public List<Image> Swatches = new();

    public static Paint? Instance { get; private set; }

    public static void ResetInstance() => Instance = null;

    public void Pick(Color color) => CharacterEditor.Paint(color);

    /// <summary>The colours offered on a tab: the customization's hair, eyes or skin palette.</summary>
    public static IReadOnlyList<Color> PaletteOf(string tab) => CharacterEditor.PaintTarget(tab) switch
    {
        "Hair" => LookPalettes.Hair,
        "Eyes" => LookPalettes.Eyes,
        "Skin" => LookPalettes.Body,
        _ => Array.Empty<Color>(),
    };

    protected override void OnOpen()
    {
        var palette = PaletteOf(CharacterEditor.Tab);
        for (var i = 0; i < Swatches.Count; i++)
        {
            Swatches[i].SceneObject.SetActive(i < palette.Count);
            if (i < palette.Count) Swatches[i].Color = palette[i];
        }
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this) Instance = null;
    }
}
