using Assets.Lattimer.Common.CharacterScripts;
using Tollivar.Engine;

namespace Assets.Vestary.Scripts.Interface;

/// <summary>The colour palette screen, shown while the character editor's palette is open; a swatch recolours by the tab.</summary>
public sealed class Paint : BaseInterface
{
    public CharacterEditor CharacterEditor = null!;

    public static Paint? Instance { get; private set; }

    public static void ResetInstance() => Instance = null;

    public void Pick(Color color) => CharacterEditor.Paint(color);

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Instance == this) Instance = null;
    }
}
